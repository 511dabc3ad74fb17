namespace Pembrik.Common.Gui.Windows;

/// <summary>Plays a canvas-group animation on its window's group when the window opens and when it closes.</summary>
public sealed class AnimateWindowOpenClose : WindowBehaviour
{
    public CanvasGroupAnimation? animationOpen { get; set; }

    public CanvasGroupAnimation? animationClose { get; set; }

    protected override bool SearchParents => false;

    protected override void OnWindowOpened(Window window) => animationOpen?.Animate(window.CanvasGroup);

    protected override void OnWindowClosed(Window window) => animationClose?.Animate(window.CanvasGroup);
}
