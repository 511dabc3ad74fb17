namespace Pembrik.Common.Analytics;

public enum MissionEventKind
{
    Started,
    Completed,
    Failed,
    Abandoned,
    Step,
}

/// <summary>
/// One mission event as the publisher's analytics receives it. <see cref="Name"/> is the game's name for a step
/// ("EnemyKilled") and <see cref="Data"/> the step's further values; the publisher's own call takes neither, but the
/// local log keeps them so that steps can be told apart when it is read back.
/// </summary>
public sealed record MissionEvent(
    MissionEventKind Kind,
    bool IsTutorial,
    string MissionType,
    string MissionName,
    string MissionId,
    int? UserScore = null,
    int? Attempt = null,
    string? FailReason = null,
    string? Name = null,
    IReadOnlyDictionary<string, string>? Data = null);

/// <summary>Where mission events go: the publisher's analytics, or its local stand-in.</summary>
public interface IMissionEventSink
{
    void Send(MissionEvent missionEvent);
}
