using System.Numerics;
using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Ui;

/// <summary>Collects the graphics the pointer could land on, back to front, each with the clip it is seen through.</summary>
internal sealed class UiHitVisitor : IUiVisitor
{
    private readonly List<(Graphic Graphic, Rect Area)> targets = [];
    private readonly List<(Graphic Graphic, Rect Area)> onTop = [];
    private readonly Stack<Rect> clips = new();

    public void Clear()
    {
        targets.Clear();
        onTop.Clear();
        clips.Clear();
    }

    public void Visit(Graphic graphic, Rect screenRect, GroupState state, float scale)
    {
        if (!graphic.RaycastTarget || !state.BlocksRaycasts) return;
        var area = clips.Count > 0 ? clips.Peek().Intersect(screenRect) : screenRect;
        (graphic.MaterialForRendering.DrawsOnTop ? onTop : targets).Add((graphic, area));
    }

    public void PushClip(Rect screenRect) => clips.Push(clips.Count > 0 ? clips.Peek().Intersect(screenRect) : screenRect);

    public void PopClip() => clips.Pop();

    /// <summary>The top-most graphic under the point, or null; graphics drawn over everything are hit first.</summary>
    public Graphic? Raycast(Vector2 point) => TopMost(onTop, point) ?? TopMost(targets, point);

    private static Graphic? TopMost(List<(Graphic Graphic, Rect Area)> candidates, Vector2 point)
    {
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            if (candidates[i].Area.Contains(point)) return candidates[i].Graphic;
        }

        return null;
    }
}
