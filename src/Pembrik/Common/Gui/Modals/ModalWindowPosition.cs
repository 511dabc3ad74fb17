namespace Pembrik.Common.Gui.Modals;

/// <summary>Cells of the 3 by 3 anchor set a dialog may be placed at.</summary>
public static class ModalWindowPosition
{
    public const int Top = 1;
    public const int Middle = 4;
    public const int Bottom = 7;
}

/// <summary>Text alignment matching an anchor cell.</summary>
public enum ModalTextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
