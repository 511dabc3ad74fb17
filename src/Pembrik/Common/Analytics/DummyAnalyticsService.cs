/*
 * Fills the place of a reporting service with methods that return at once, so calling code needs
 * no null checks or switches of its own. No argument is read and no state is kept, so any values,
 * null included, and any order of calls are accepted.
 */
namespace Pembrik.Common.Analytics;

/// <summary>Reports nothing; for runs that must not report, such as tools. Not bound by the game.</summary>
public sealed class DummyAnalyticsService : IAnalyticsService
{
    public void OnGameStarted(string levelNumber)
    {
    }

    public void OnGameStarted(int levelNumber, IReadOnlyDictionary<string, object> values)
    {
    }

    public void OnGameStarted(IReadOnlyDictionary<string, object> values)
    {
    }

    public void OnGameFinished(float score)
    {
    }

    public void OnGameFinished(string levelNumber, float score)
    {
    }

    public void OnGameFinished(string levelNumber, bool finished, float score)
    {
    }

    /// <summary>
    /// Abandoned and won games are treated alike here, and the values are not enumerated.
    /// </summary>
    public void OnGameFinished(bool isWin, bool isAbandoned, IReadOnlyDictionary<string, object> values)
    {
    }

    public void TrackCustomEvent(string eventName)
    {
    }

    public void TrackCustomEvent(string eventName, IReadOnlyDictionary<string, object> values)
    {
    }
}
