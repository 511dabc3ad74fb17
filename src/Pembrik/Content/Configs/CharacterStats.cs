namespace Pembrik.Content.Configs;

/// <summary>The player character's base statistics; owned by the component that holds it and changed in place.</summary>
public sealed class CharacterStats
{
    /// <summary>The maximum health points.</summary>
    [Bounds(0, Limits.Strength)]
    public int maxHP;
}
