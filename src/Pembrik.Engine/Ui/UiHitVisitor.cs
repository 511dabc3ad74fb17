using System.Numerics;
using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Ui;

/// <summary>Collects the graphics the pointer could land on, back to front, each with the clip it is seen through.</summary>
internal sealed class UiHitVisitor : IUiVisitor
{
    private readonly List<(Graphic Graphic, Rect Area)> _targets = [];
    private readonly List<(Graphic Graphic, Rect Area)> _onTop = [];
    private readonly Stack<Rect> _clips = new();

    /// <summary>Every target gathered, those drawn over everything after the rest, in the order they are tried last to first.</summary>
    public IReadOnlyList<(Graphic Graphic, Rect Area)> Targets => [.. _targets, .. _onTop];

    public void Clear()
    {
        _targets.Clear();
        _onTop.Clear();
        _clips.Clear();
    }

    public void Visit(Graphic graphic, Rect screenRect, GroupState state, float scale)
    {
        if (!graphic.RaycastTarget || !state.BlocksRaycasts) return;
        var area = _clips.Count > 0 ? _clips.Peek().Intersect(screenRect) : screenRect;
        (graphic.MaterialForRendering.DrawsOnTop ? _onTop : _targets).Add((graphic, area));
    }

    public void PushClip(Rect screenRect) => _clips.Push(_clips.Count > 0 ? _clips.Peek().Intersect(screenRect) : screenRect);

    public void PopClip() => _clips.Pop();

    /// <summary>The top-most graphic under the point, or null; graphics drawn over everything are hit first.</summary>
    public Graphic? Raycast(Vector2 point) => TopMost(_onTop, point) ?? TopMost(_targets, point);

    private static Graphic? TopMost(List<(Graphic Graphic, Rect Area)> candidates, Vector2 point)
    {
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            if (candidates[i].Area.Contains(point)) return candidates[i].Graphic;
        }

        return null;
    }
}
