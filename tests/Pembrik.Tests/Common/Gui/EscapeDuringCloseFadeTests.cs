/*
 * Drives two stacked windows with the Escape key to check that a window which is closing no longer
 * takes the key. Panel builds a window with a close button tied to the back key and, if asked, a
 * fade on closing. The test records the Closed events in order, pressing once with both open, once
 * during the fade and once after everything has closed.
 */
using System.Numerics;
using Pembrik.Common.Gui.Modals;
using Pembrik.Common.Gui.Windows;
using Pembrik.Common.Timing;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Tests.Common.Support;
using GameWindow = Pembrik.Common.Gui.Windows.Window;

namespace Pembrik.Tests.Common.Gui;

/// <summary>
/// A panel over another, each closed by a button that takes the back key; the upper one fades out as it closes.
/// A window still fading counts as open, so the key must not reach it again while it fades.
/// </summary>
public class EscapeDuringCloseFadeTests
{
    private static (GameWindow Window, Button Close) Panel(Transform parent, string name, float fadeOut)
    {
        var group = UiObjects.Create<CanvasGroup>(name, parent);
        ((RectTransform)group.Transform).Stretch();
        var window = group.SceneObject.AddComponent<GameWindow>();
        // Without this component the window has no closing animation, so only a positive fadeOut
        // leaves it active for a while after Close.
        if (fadeOut > 0f)
        {
            window.SceneObject.AddComponent<AnimateWindowOpenClose>().animationClose = new CanvasGroupFadeAnimation { duration = fadeOut, isIn = false };
        }
        var close = UiObjects.Create<Button>("Close", window.Transform);
        ((RectTransform)close.Transform).Place(Vector2.Zero, new Vector2(20, 20), new Vector2(40, 40));
        close.OnClick.AddListener(window.Close);
        // Routes the back key to this button, so Escape ends in the same window.Close call as a
        // click.
        close.SceneObject.AddComponent<HardwareButton>();
        return (window, close);
    }

    [Fact]
    public void AnEscapeWhileTheUpperPanelFadesOutClosesThePanelUnderIt()
    {
        GameWindow under = null!, upper = null!;
        UpdateManager? updates = null;
        var container = new DiContainer();
        // The UpdateManager does not exist until the scene is built below, and the scene needs the
        // finished container. The lambda reads the variable only when resolved, which breaks that
        // circle.
        container.Bind<UpdateManager>().FromMethod(_ => updates!).AsSingle();
        HardwareButtons.Install(container);
        container.FinishInstalling();
        var ui = new UiSceneFixture(container, (_, canvas) =>
        {
            updates = canvas.SceneObject.AddComponent<UpdateManager>();
            under = Panel(canvas, "Under", fadeOut: 0f).Window;
            upper = Panel(canvas, "Upper", fadeOut: 1f).Window;
        });
        under.Open();
        upper.Open();
        var closes = new List<string>();
        under.Closed.Add(w => closes.Add(w.Name));
        upper.Closed.Add(w => closes.Add(w.Name));

        ui.TapKey(Key.Escape);
        Assert.Equal(["Upper"], closes);
        // Closed has already been raised here while the window is still active, so the event marks
        // the start of closing, not the end of the fade.
        Assert.True(upper.IsActive, "the upper panel is meant to be still fading out");

        ui.TapKey(Key.Escape);
        Assert.Equal(["Upper", "Under"], closes);
        // An alpha below one on an active window proves the second press came in mid-fade;
        // otherwise the test would not cover its case.
        Assert.True(upper.IsActive && upper.CanvasGroup.Alpha < 1f, "the fade ended before the second press");

        // Enough frames for the one-second fade to finish, so the last press finds no open window
        // and adds nothing to the list.
        ui.Step(90);
        ui.TapKey(Key.Escape);
        Assert.Equal(["Upper", "Under"], closes);
        Assert.False(upper.IsActive || under.IsActive);
    }
}
