using Pembrik.Content;

namespace Pembrik.Features.CharacterProgression;

/// <summary>Stat prices, base values and what each character level adds and grants.</summary>
public sealed class CharacterProgressionConfig : ConfigAsset
{
    /// <summary>The highest level of each stat within one character level; at least 1.</summary>
    [Bounds(1, Limits.Count)]
    public int maxStatsLevel = 1;

    /// <summary>Coins for one stat level at character level 0; the price grows with the level.</summary>
    [Bounds(0, Limits.Money)]
    public int basicStatLevelPrice;

    [Bounds(0, Limits.Strength)]
    public int basicAttack;
    [Bounds(0, Limits.Strength)]
    public int basicDefence;
    [Bounds(0, Limits.Strength)]
    public int basicHealth;

    /// <summary>One entry per character level; the last also serves every higher level.</summary>
    public List<CharacterStatLevelConfig> statsOnCharacterLevel = new();
}
