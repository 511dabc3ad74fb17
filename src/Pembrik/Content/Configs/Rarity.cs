namespace Pembrik.Content.Configs;

/// <summary>How rare a skin is.</summary>
public enum Rarity
{
    Common = 0,
    Chest = 1,
    Epic = 2,
}
