namespace Pembrik.Content.Configs;

/// <summary>Who spawns at a spawn point.</summary>
public enum CharacterType
{
    Player = 0,
    Enemy = 1,
}
