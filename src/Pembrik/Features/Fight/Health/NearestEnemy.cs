using Pembrik.Engine.Ecs;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Fight.Health;

/// <summary>The player's target: the live enemy standing nearest to the enemies' attack position.</summary>
public static class NearestEnemy
{
    public static GameEntity? Find(IGroup<GameEntity> liveEnemies, float attackXPosition)
    {
        GameEntity? nearest = null;
        var best = float.MaxValue;
        foreach (var enemy in liveEnemies)
        {
            var distance = MathF.Abs(XOf(enemy) - attackXPosition);
            if (distance < best)
            {
                best = distance;
                nearest = enemy;
            }
        }
        return nearest;
    }

    /// <summary>An enemy's horizontal position: its transform's, or 0 for an entity without one.</summary>
    public static float XOf(GameEntity enemy) => enemy.hasTransform ? enemy.transform.instance.Position.X : 0f;
}
