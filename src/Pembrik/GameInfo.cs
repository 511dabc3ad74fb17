namespace Pembrik;

/// <summary>Names shared by the game and its shells.</summary>
public static class GameInfo
{
    public const string Title = "Pembrik";
}
