namespace Pembrik.Content.Configs;

/// <summary>The player character's base statistics; owned by the component that holds it and changed in place.</summary>
public sealed class CharacterStats
{
    /// <summary>The maximum health points.</summary>
    public int maxHP;
}
