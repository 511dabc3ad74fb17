namespace Pembrik.Features.Points;

/// <summary>How skills change a cell's bonus, so its view shows what changed.</summary>
public static class BonusPointsExtensions
{
    /// <summary>Adds b to the cell's bonus; the cell shows "+b".</summary>
    public static void AddBonus(this GameEntity cell, int bonus)
    {
        // A trail may land after its level was unloaded.
        if (!cell.IsEnabled)
            return;
        var value = cell.hasBonusPoints ? cell.bonusPoints.value : 0;
        cell.ReplaceBonusPoints(value + bonus, true, bonus, false);
    }

    /// <summary>Keeps the cell's bonus and shows "Xfactor": its item's base points were multiplied.</summary>
    public static void ShowMultiplied(this GameEntity cell, int factor)
    {
        if (!cell.IsEnabled)
            return;
        var value = cell.hasBonusPoints ? cell.bonusPoints.value : 0;
        cell.ReplaceBonusPoints(value, true, factor, true);
    }
}
