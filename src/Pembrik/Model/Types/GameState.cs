namespace Pembrik.Model.Types;

/// <summary>The main states of the game.</summary>
public enum GameState
{
    None = 0,
    MainMenu = 1,
    Gameplay = 2,
    GameOver = 3,
}
