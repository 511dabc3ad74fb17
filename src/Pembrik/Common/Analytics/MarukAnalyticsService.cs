using System.Globalization;
using Pembrik.Engine.Diagnostics;

namespace Pembrik.Common.Analytics;

/// <summary>
/// The game's analytics over the publisher's mission events. Only the map forms report anything; the
/// level-number forms exist for callers that have no map and are deliberately silent.
/// </summary>
public sealed class MarukAnalyticsService(IMissionEventSink publisher) : IAnalyticsService
{
    public void OnGameStarted(string levelNumber)
    {
    }

    public void OnGameStarted(int levelNumber, IReadOnlyDictionary<string, object> values)
    {
    }

    public void OnGameStarted(IReadOnlyDictionary<string, object> values) =>
        Send(values, v => Mission(MissionEventKind.Started, v) with { Attempt = Int(v, "missionAttempt") });

    public void OnGameFinished(float score)
    {
    }

    public void OnGameFinished(string levelNumber, float score)
    {
    }

    public void OnGameFinished(string levelNumber, bool finished, float score)
    {
    }

    public void OnGameFinished(bool isWin, bool isAbandoned, IReadOnlyDictionary<string, object> values)
    {
        var kind = isAbandoned ? MissionEventKind.Abandoned : isWin ? MissionEventKind.Completed : MissionEventKind.Failed;
        Send(values, v => Mission(kind, v) with
        {
            UserScore = Int(v, "score"),
            Attempt = Int(v, "missionAttempt"),
            FailReason = kind == MissionEventKind.Failed && v.TryGetValue("failReason", out var reason) ? reason?.ToString() : null,
        });
    }

    public void TrackCustomEvent(string eventName)
    {
    }

    /// <summary>
    /// A mission step. The publisher's step event has no name or extra data; the step carries both all the same, so
    /// the log says which step it was.
    /// </summary>
    public void TrackCustomEvent(string eventName, IReadOnlyDictionary<string, object> values) =>
        Send(values, v => Mission(MissionEventKind.Step, v) with
        {
            UserScore = Int(v, "missionAttempt"),
            Name = eventName,
            Data = ExtraValues(v),
        });

    private void Send(IReadOnlyDictionary<string, object> values, Func<IReadOnlyDictionary<string, object>, MissionEvent> build)
    {
        MissionEvent missionEvent;
        try
        {
            missionEvent = build(values);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidCastException or FormatException)
        {
            // A caller that forgot a mission key loses that one event, not the run.
            DebugLog.Error($"Mission event not sent: {e.Message}");
            return;
        }
        publisher.Send(missionEvent);
    }

    private static MissionEvent Mission(MissionEventKind kind, IReadOnlyDictionary<string, object> values) => new(
        kind,
        (bool)Required(values, "isTutorial"),
        Required(values, "missionType").ToString()!,
        Required(values, "missionName").ToString()!,
        Required(values, "missionID").ToString()!);

    private static readonly HashSet<string> MissionKeys = new(StringComparer.Ordinal)
    {
        "isTutorial", "missionType", "missionName", "missionID", "missionAttempt", "score", "failReason",
    };

    private static IReadOnlyDictionary<string, string>? ExtraValues(IReadOnlyDictionary<string, object> values)
    {
        Dictionary<string, string>? extra = null;
        foreach (var (key, value) in values)
        {
            if (!MissionKeys.Contains(key))
                (extra ??= new Dictionary<string, string>(StringComparer.Ordinal))[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "null";
        }
        return extra;
    }

    private static int Int(IReadOnlyDictionary<string, object> values, string key) =>
        Convert.ToInt32(Required(values, key), CultureInfo.InvariantCulture);

    private static object Required(IReadOnlyDictionary<string, object> values, string key) =>
        values.TryGetValue(key, out var value) && value != null
            ? value
            : throw new KeyNotFoundException($"the value map has no \"{key}\"");
}
