using Pembrik.Engine.Scenes;
using Pembrik.Engine.Timing;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Onboarding;

/// <summary>A tutorial caption whose canvas is drawn over the canvas of what it explains while it is shown.</summary>
public sealed class TutorialLabel : Behaviour, IOnboardingUI
{
    public const int RaiseFrames = 4;

    public int order;

    private Canvas? _canvas;
    private Coroutine? _raise;

    public bool IsEnabled() => SceneObject.ActiveSelf;

    public void OnShow()
    {
        _canvas = GetComponent<Canvas>();
        var child = ChildCanvas();
        if (_canvas == null || child == null)
            return;
        StopCoroutine(_raise);
        _raise = StartCoroutine(RaiseOver(_canvas, child));
    }

    public void OnHide()
    {
        StopCoroutine(_raise);
        if (_canvas != null)
            _canvas.SortOrder = order;
    }

    // The child may settle its own order over its first frames, so the raise is repeated a few frames running.
    private static System.Collections.IEnumerator RaiseOver(Canvas own, Canvas child)
    {
        own.SortOrder = 0;
        yield return null;
        for (var i = 1; i <= RaiseFrames; i++)
        {
            own.SortOrder = child.SortOrder + i;
            yield return null;
        }
    }

    private Canvas? ChildCanvas()
    {
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.GetComponentInChildren<Canvas>(includeInactive: true) is { } canvas)
                return canvas;
        }
        return null;
    }
}
