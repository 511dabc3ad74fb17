using Pembrik.Engine.Rendering;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Gui.Widgets;

/// <summary>An invisible area that takes the pointer like any graphic; it draws nothing.</summary>
public sealed class BlankControl : Graphic
{
    public override void Draw(UiDrawContext context, Rect screenRect, float groupAlpha, float scale)
    {
    }
}
