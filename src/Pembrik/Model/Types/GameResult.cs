namespace Pembrik.Model.Types;

/// <summary>The outcome of a level.</summary>
public enum GameResult
{
    None = 0,
    Success = 1,
    Failure = 2,
}
