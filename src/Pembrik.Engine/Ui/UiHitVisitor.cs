using System.Numerics;
using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Ui;

/// <summary>Collects the graphics the pointer could land on, back to front, each with the clip it is seen through.</summary>
internal sealed class UiHitVisitor : IUiVisitor
{
    private readonly List<(Graphic Graphic, Rect Area)> targets = [];
    private readonly Stack<Rect> clips = new();

    public void Clear()
    {
        targets.Clear();
        clips.Clear();
    }

    public void Visit(Graphic graphic, Rect screenRect, GroupState state, float scale)
    {
        if (!graphic.RaycastTarget || !state.BlocksRaycasts) return;
        targets.Add((graphic, clips.Count > 0 ? clips.Peek().Intersect(screenRect) : screenRect));
    }

    public void PushClip(Rect screenRect) => clips.Push(clips.Count > 0 ? clips.Peek().Intersect(screenRect) : screenRect);

    public void PopClip() => clips.Pop();

    /// <summary>The top-most graphic under the point, or null.</summary>
    public Graphic? Raycast(Vector2 point)
    {
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            if (targets[i].Area.Contains(point)) return targets[i].Graphic;
        }

        return null;
    }
}
