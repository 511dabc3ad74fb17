/*
 * Returns the position of the first matching point in group order. Null means no point of that
 * type exists, while a matching point without a transform gives the zero vector.
 */
using System.Numerics;
using Pembrik.Content.Configs;

namespace Pembrik.Features.Waves;

/// <summary>Where characters appear: the first spawn point of their kind.</summary>
public static class SpawnPoints
{
    public static Vector3? Of(Contexts contexts, CharacterType type)
    {
        foreach (var point in contexts.game.GetGroup(GameMatcher.SpawnPoint))
        {
            if (point.spawnPoint.characterType == type)
                return point.hasTransform ? point.transform.instance.Position : Vector3.Zero;
        }
        return null;
    }
}
