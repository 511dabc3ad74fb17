using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Ui;

/// <summary>Draws each visited graphic into the frame's draw list.</summary>
internal sealed class UiDrawVisitor(UiDrawContext context) : IUiVisitor
{
    public void Visit(Graphic graphic, Rect screenRect, GroupState state, float scale)
    {
        if (state.Alpha > 0) graphic.Draw(context, screenRect, state.Alpha, scale);
    }

    public void PushClip(Rect screenRect) => context.List.PushClip(screenRect);

    public void PopClip() => context.List.PopClip();
}
