using System.Globalization;
using System.Numerics;

namespace Pembrik.Features.Collectibles;

/// <summary>Where a claimed pickup is remembered: one flag per zone, level and place.</summary>
public static class CollectibleKeys
{
    public const string Prefix = "pbk.collectible_";

    public static string For(int zone, int level, Vector3 position) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{Prefix}{zone}_{level}_({position.X:F3}, {position.Y:F3}, {position.Z:F3})");

    public static string For(Contexts contexts, Vector3 position) =>
        For(contexts.meta.currentZone.number, contexts.meta.currentLevel.number, position);
}
