namespace Pembrik.Common.Analytics;

public enum MissionEventKind
{
    Started,
    Completed,
    Failed,
    Abandoned,
    Step,
}

/// <summary>One mission event as the publisher's analytics receives it.</summary>
public sealed record MissionEvent(
    MissionEventKind Kind,
    bool IsTutorial,
    string MissionType,
    string MissionName,
    string MissionId,
    int? UserScore = null,
    int? Attempt = null,
    string? FailReason = null);

/// <summary>Where mission events go: the publisher's analytics, or its local stand-in.</summary>
public interface IMissionEventSink
{
    void Send(MissionEvent missionEvent);
}
