using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Ui;

/// <summary>Draws each visited graphic into the frame's draw list.</summary>
internal sealed class UiDrawVisitor(UiDrawContext context) : IUiVisitor
{
    private readonly List<Rect> _clips = [];

    public void Visit(Graphic graphic, Rect screenRect, GroupState state, float scale)
    {
        if (!(state.Alpha > 0)) return;
        if (!graphic.MaterialForRendering.DrawsOnTop)
        {
            graphic.Draw(context, screenRect, state.Alpha, scale);
            return;
        }

        // Lifted into the last layer, away from the clip draws of its canvas, so it carries its masks with it.
        var list = context.List;
        var layer = list.Layer;
        list.Layer = DrawLayers.OnTop;
        foreach (var clip in _clips) list.PushClip(clip);
        graphic.Draw(context, screenRect, state.Alpha, scale);
        for (var i = 0; i < _clips.Count; i++) list.PopClip();
        list.Layer = layer;
    }

    public void PushClip(Rect screenRect)
    {
        _clips.Add(screenRect);
        context.List.PushClip(screenRect);
    }

    public void PopClip()
    {
        _clips.RemoveAt(_clips.Count - 1);
        context.List.PopClip();
    }
}
