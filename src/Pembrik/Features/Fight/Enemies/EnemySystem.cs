using Pembrik.Common.Framework;

namespace Pembrik.Features.Fight.Enemies;

/// <summary>The enemies: their arrival, steps, hits, turn and coin drops, in that order.</summary>
public class EnemySystem : InjectableFeature
{
    public EnemySystem(Contexts contexts)
        : base("Enemy System")
    {
        Add(new SpawnEnemySystem(contexts));
        Add(new MoveEnemySystem(contexts));
        Add(new EnemyAttackRequestProcessingSystem(contexts));
        Add(new EnemyAttackSystem(contexts));
        Add(new RewardCoinsOnEntityDeathSystem(contexts));
    }
}
