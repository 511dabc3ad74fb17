using System.Numerics;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Ui;

/// <summary>Overrides the size a layout group gives an element, or keeps the group's hands off it.</summary>
public sealed class LayoutElement : Behaviour, ILayoutSize
{
    /// <summary>Preferred width in canvas units; negative keeps the element's own width.</summary>
    public float PreferredWidth { get => _preferredWidth; set => Stamped.Set(ref _preferredWidth, value, Transform); }

    public float PreferredHeight { get => _preferredHeight; set => Stamped.Set(ref _preferredHeight, value, Transform); }

    public bool IgnoreLayout { get => _ignoreLayout; set => Stamped.Set(ref _ignoreLayout, value, Transform); }

    private float _preferredWidth = -1;
    private float _preferredHeight = -1;
    private bool _ignoreLayout;

    public Vector2 PreferredSize(DrawResources resources, float availableWidth)
    {
        var own = (Transform as RectTransform)?.SizeDelta ?? Vector2.Zero;
        return new Vector2(PreferredWidth >= 0 ? PreferredWidth : own.X, PreferredHeight >= 0 ? PreferredHeight : own.Y);
    }
}
