/*
 * Holds the measures that the interface's screens import with a static using, so that windows
 * built separately line up and stack in a known order. Anchors are fractions of the parent with y
 * growing downwards, which is why offsets from Bottom or from the right edge are negative.
 */
using System.Numerics;
using Pembrik.Engine.Platform;

namespace Pembrik.Scenes.Interface;

/// <summary>The anchors, shared sizes and sort orders of the interface's state windows and overlays.</summary>
internal static class InterfaceLayout
{
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    /// <summary>
    /// FightInterface.Layout.Width repeats this formula; change both together.
    /// </summary>
    public const float Width = DesignSize.Width - 2 * UiKit.SafeMargin;

    public static readonly Vector2 TitleSize = new(Width, 110);
    public const float TitleFont = 88;
    public static readonly Vector2 BigButtonSize = new(300, 100);
    public const float BigButtonFont = 48;
    public static readonly Vector2 SmallButtonSize = new(140, 52);
    public const float SmallButtonFont = 26;
    public static readonly Vector2 StatusSize = new(Width, 60);
    public const float StatusFont = 40;
    public const float PanelCorner = 24;

    /// <summary>
    /// A higher order lies on top. FightInterface's canvases share this scale: 20 and 25 fall
    /// between the windows and the pause, 60 above loading.
    /// </summary>
    public const int WindowsSortOrder = 10;
    public const int PauseSortOrder = 40;
    public const int HelpSortOrder = 45;
    public const int DialogSortOrder = 48;
    public const int LoadingSortOrder = 50;
}
