namespace Pembrik.Model.Types;

/// <summary>The sub-states shown over a main state.</summary>
public enum GameSubState
{
    None = 0,
    InfoPopup = 1,
    ItemPick = 2,
    ItemRemove = 3,
    Revive = 4,
}
