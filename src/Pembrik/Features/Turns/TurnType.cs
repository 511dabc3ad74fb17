namespace Pembrik.Features.Turns;

/// <summary>Whose turn it is.</summary>
public enum TurnType
{
    Player = 0,
    Enemy = 1,
}
