namespace Pembrik.Common.Analytics;

/// <summary>
/// The game's own reporting of runs, in the publisher's mission vocabulary. The value maps carry
/// "isTutorial", "missionType", "missionName", "missionID", "missionAttempt" (and "score" when a
/// run finishes, "failReason" when it was lost).
/// </summary>
public interface IAnalyticsService
{
    void OnGameStarted(string levelNumber);

    void OnGameStarted(int levelNumber, IReadOnlyDictionary<string, object> values);

    void OnGameStarted(IReadOnlyDictionary<string, object> values);

    void OnGameFinished(float score);

    void OnGameFinished(string levelNumber, float score);

    void OnGameFinished(string levelNumber, bool finished, float score);

    void OnGameFinished(bool isWin, bool isAbandoned, IReadOnlyDictionary<string, object> values);

    void TrackCustomEvent(string eventName);

    void TrackCustomEvent(string eventName, IReadOnlyDictionary<string, object> values);
}
