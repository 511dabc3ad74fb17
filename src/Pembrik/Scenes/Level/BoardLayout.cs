using System.Numerics;
using Pembrik.Content.Configs;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Ui;

namespace Pembrik.Scenes.Level;

/// <summary>
/// Where the board's pieces sit on the 540 x 960 design canvas: the fight strip above, the 3 x 3 board in the
/// middle, the attack pool, the spin button and the backpack's place along the bottom.
/// </summary>
/// <remarks>
/// Every piece is placed by its centre, as a local offset from the top-left of a full-canvas root with no offset of
/// its own, so a piece's transform position is its point on the canvas. Flights read transform positions and fly
/// in the same layer, so points leave their cell and land on the attack pool where the player sees them.
/// </remarks>
public static class BoardLayout
{
    public const int Columns = BoardShape.Columns;
    public const int Rows = BoardShape.Rows;
    // A little under the 120-unit cell, so the board fits between the fight strip and the bottom row.
    public const float Cell = 114f;
    public const float Gap = 10f;
    public const float PanelPadding = 14f;
    public const float CellCorner = 18f;
    public const float PanelCorner = 24f;

    public const float Grid = Columns * Cell + (Columns - 1) * Gap;
    public static readonly Vector2 PanelSize = new(Grid + 2 * PanelPadding, Rows * Cell + (Rows - 1) * Gap + 2 * PanelPadding);

    /// <summary>Just under the fight strip, so the characters' feet and the ground line stay in sight.</summary>
    public const float PanelTop = FightLayout.StripBottom + 6f;
    public static readonly Vector2 PanelCentre = new(DesignSize.Width / 2f, PanelTop + PanelSize.Y / 2f);

    public const float BottomRowHeight = 88f;
    public const float BottomRowCentreY = DesignSize.Height - UiKit.SafeMargin - BottomRowHeight / 2f;
    public static readonly Vector2 SpinCentre = new(DesignSize.Width / 2f, BottomRowCentreY);
    public static readonly Vector2 SpinSize = new(196f, BottomRowHeight);
    public const float SpinFont = 44f;
    public static readonly Vector2 PoolSize = new(136f, BottomRowHeight);
    public static readonly Vector2 PoolCentre = new(UiKit.SafeMargin + PoolSize.X / 2f, BottomRowCentreY);
    public const float PoolCaptionFont = 20f;
    public const float PoolFont = 34f;

    /// <summary>The backpack button, right of the spin button.</summary>
    public static readonly Vector2 BackpackCentre = new(DesignSize.Width - UiKit.SafeMargin - PoolSize.X / 2f, BottomRowCentreY);
    public const float BackpackFont = 26f;

    // Inside a cell, in its own units (Y down from its top-left).
    public const float IconInset = 0f;
    public static readonly Vector2 PowerSize = new(44f, 30f);
    public const float PowerFont = 24f;
    public static readonly Vector2 TerminationSize = new(40f, 40f);
    public const float TerminationFont = 28f;
    public static readonly Vector2 BoostSize = new(Cell, 40f);
    public static readonly Vector2 BoostBackdropSize = new(76f, 40f);
    public static readonly Vector2 BoostOffset = new(0f, 10f);
    public const float BoostFont = 32f;
    public static readonly Vector2 SumSize = new(76f, 52f);
    public const float SumFont = 40f;

    // The spinning strips: symbols a cell plus a gap tall, cycling over the column.
    public const int StripSymbols = 6;
    public const float StripPitch = Cell + Gap;
    public static readonly float[] ColumnDelays = [0f, 0.1f, 0.2f];

    public const int CanvasSortOrder = 5;

    /// <summary>Above the item offer (20), under the revive panel (25) and the backpack screen (32).</summary>
    public const int BackpackSortOrder = 21;

    /// <summary>The centre of the cell at (x, y); x counts columns from the left, y rows from the top.</summary>
    public static Vector2 CellCentre(int x, int y)
    {
        var left = PanelCentre.X - Grid / 2f + Cell / 2f;
        var top = PanelTop + PanelPadding + Cell / 2f;
        return new Vector2(left + x * (Cell + Gap), top + y * (Cell + Gap));
    }

    public static Vector2 ColumnCentre(int x) => new(CellCentre(x, 0).X, PanelCentre.Y);

    public static Vector2 ColumnSize => new(Cell, PanelSize.Y - 2 * PanelPadding);

    /// <summary>Places a piece by its centre on the canvas (see the remarks above).</summary>
    public static RectTransform At(this RectTransform rect, Vector2 centre, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = size;
        rect.LocalPosition = new Vector3(centre, 0f);
        return rect;
    }
}
