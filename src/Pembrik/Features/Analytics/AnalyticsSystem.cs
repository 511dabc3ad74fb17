using Pembrik.Common.Framework;

namespace Pembrik.Features.Analytics;

/// <summary>
/// Reports the run to the publisher's analytics: level starts and ends, killed enemies, and the skips, attacks and
/// rerolls of a run.
/// </summary>
public class AnalyticsSystem : InjectableFeature
{
    public AnalyticsSystem(Contexts contexts)
        : base("Analytics System")
    {
        Add(new OnLevelStartedAnalyticsSystem(contexts));
        Add(new OnLevelFinishedAnalyticsSystem(contexts));
        Add(new OnEnemyKilledAnalyticsSystem(contexts));
        Add(new EnemiesKilledCounterSystem(contexts));
        Add(new OnItemSkipAnalyticsSystem(contexts));
        Add(new OnPlayerAttackAnalyticsSystem(contexts));
        Add(new OnRerollAnalyticsSystem(contexts));
    }
}
