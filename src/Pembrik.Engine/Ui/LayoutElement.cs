using System.Numerics;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Ui;

/// <summary>Overrides the size a layout group gives an element, or keeps the group's hands off it.</summary>
public sealed class LayoutElement : Behaviour, ILayoutSize
{
    /// <summary>Preferred width in canvas units; negative keeps the element's own width.</summary>
    public float PreferredWidth { get; set; } = -1;

    public float PreferredHeight { get; set; } = -1;

    public bool IgnoreLayout { get; set; }

    public Vector2 PreferredSize(DrawResources resources, float availableWidth)
    {
        var own = (Transform as RectTransform)?.SizeDelta ?? Vector2.Zero;
        return new Vector2(PreferredWidth >= 0 ? PreferredWidth : own.X, PreferredHeight >= 0 ? PreferredHeight : own.Y);
    }
}
