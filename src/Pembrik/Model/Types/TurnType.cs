namespace Pembrik.Model.Types;

/// <summary>Whose turn it is.</summary>
public enum TurnType
{
    Player = 0,
    Enemy = 1,
}
