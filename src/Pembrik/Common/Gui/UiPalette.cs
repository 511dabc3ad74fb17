using Pembrik.Engine.Rendering;

namespace Pembrik.Common.Gui;

/// <summary>The colours of the screens, as content/palette.json names them.</summary>
public static class UiPalette
{
    public static readonly Color Background = Color.FromHex("#1B1D2B");
    public static readonly Color Panel = Color.FromHex("#262A3D");
    public static readonly Color Border = Color.FromHex("#3A3F5C");
    public static readonly Color Text = Color.FromHex("#F2F2F2");
    public static readonly Color Muted = Color.FromHex("#A7ADC6");
    public static readonly Color Points = Color.FromHex("#FFD166");
    public static readonly Color Damage = Color.FromHex("#EF476F");
    /// <summary>The damage colour lightened for text on a panel, where the plain one falls under 4.5:1.</summary>
    public static readonly Color DamageText = Color.FromHex("#F47C98");
    public static readonly Color Success = Color.FromHex("#06D6A0");
    public static readonly Color Coins = Color.FromHex("#FFC43D");
    public static readonly Color Keys = Color.FromHex("#9BE7FF");
    public static readonly Color Gems = Color.FromHex("#C77DFF");
    public static readonly Color Action = Color.FromHex("#4EA8DE");
    public static readonly Color Overlay = Color.FromHex("#1B1D2BCC");
}
