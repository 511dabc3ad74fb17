namespace Pembrik.Features.Levels;

/// <summary>A scripted spin: the board contents forced when the spin count reaches <see cref="spinNumber"/>.</summary>
public sealed class SpinResultConfig
{
    public int spinNumber;

    public List<ItemLocation> itemsWithPositions = new();
}
