using System.Numerics;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Ui;

public enum CanvasRenderMode
{
    /// <summary>Laid out in design units over the whole screen, drawn after the world.</summary>
    ScreenSpace,

    /// <summary>A rect placed in the world at its object's position, drawn with the world through the camera.</summary>
    WorldSpace,
}

/// <summary>
/// The root of a UI tree. Its object needs a <see cref="RectTransform"/> (create it with
/// SceneObject.WithTransform&lt;RectTransform&gt;). Screen canvases draw after the world, lower sort order first.
/// </summary>
public sealed class Canvas : Behaviour
{
    internal override bool IsSceneContent => true;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpace;

    /// <summary>What the interface's last full walk of this canvas found, handed on again while nothing changed.</summary>
    internal CanvasWalk KeptWalk { get; private set; } = new();

    // A copy walks its own tree.
    internal override void ResetClone(SceneObject newOwner)
    {
        base.ResetClone(newOwner);
        KeptWalk = new CanvasWalk();
    }

    public int SortOrder { get; set; }

    /// <summary>The size the canvas is laid out for; it is scaled to the screen by <see cref="MatchWidthOrHeight"/>.</summary>
    public Vector2 ReferenceSize { get; set; } = new(DesignSize.Width, DesignSize.Height);

    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>World units per canvas unit, for a world-space canvas.</summary>
    public float WorldUnitsPerUnit { get; set; } = 0.01f;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"Canvas on '{Name}' needs a RectTransform; create its object with SceneObject.WithTransform<RectTransform>().");

    /// <summary>False for a canvas inside another canvas: that one is laid out as part of its parent.</summary>
    public bool IsRoot => Transform.Parent?.GetComponentInParent<Canvas>() is null;

    private CanvasScaling _scaling;
    private (Vector2 ReferenceSize, float Match)? _scaledFor;

    /// <summary>The scale to the screen, worked out again only when the reference size or the match changed.</summary>
    private CanvasScaling Scaling
    {
        get
        {
            if (_scaledFor is not { } scaled || scaled.ReferenceSize != ReferenceSize || scaled.Match != MatchWidthOrHeight)
            {
                _scaling = CanvasScaling.Compute(ReferenceSize, new Vector2(DesignSize.Width, DesignSize.Height), MatchWidthOrHeight);
                _scaledFor = (ReferenceSize, MatchWidthOrHeight);
            }

            return _scaling;
        }
    }

    /// <summary>The canvas's own rect in canvas units: the scaled screen, or the rect's size in the world.</summary>
    public Rect RootRect
    {
        get
        {
            if (RenderMode == CanvasRenderMode.WorldSpace) return new Rect(0, 0, RectTransform.SizeDelta.X, RectTransform.SizeDelta.Y);
            var size = Scaling.CanvasSize;
            return new Rect(0, 0, size.X, size.Y);
        }
    }

    /// <summary>The map from canvas units to the screen (design units); world canvases go through the camera.</summary>
    public UiSpace ToScreen(OrthographicProjection? camera)
    {
        if (RenderMode == CanvasRenderMode.ScreenSpace)
        {
            return new UiSpace(new Vector2(Scaling.Scale), Vector2.Zero);
        }

        var projection = camera ?? new OrthographicProjection(Vector2.Zero, DesignSize.Height / 2f, new Vector2(DesignSize.Width, DesignSize.Height));
        // A world canvas grows and shrinks with its object, as the world's sprites do.
        var lossy = Transform.LossyScale;
        var scale = WorldUnitsPerUnit * projection.Scale * new Vector2(MathF.Abs(lossy.X), MathF.Abs(lossy.Y));
        var position = Transform.Position;
        var center = projection.WorldToScreen(new Vector2(position.X, position.Y));
        var size = RectTransform.SizeDelta;
        return new UiSpace(scale, center - size * RectTransform.Pivot * scale);
    }
}
