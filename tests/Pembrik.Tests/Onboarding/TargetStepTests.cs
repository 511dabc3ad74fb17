/*
 * Tests the onboarding steps and views that find a scene object by its target key and act on it,
 * and the custom mouse pointer. Each test builds its objects inside a TutorialSandbox, advances
 * the game with Step and then reads the resulting state. Step matters because following, scaling
 * and pointer movement show only after the game has advanced. The sandbox is disposed at the end
 * of each test.
 */
using System.Numerics;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Onboarding;
using static Pembrik.Tests.Onboarding.TutorialSandbox;
using GuiWindow = Pembrik.Common.Gui.Windows.Window;

namespace Pembrik.Tests.Onboarding;

/// <summary>The steps and views that act on a registered target: switch it, lock its scrolling, open its window, follow it, point at it.</summary>
public class TargetStepTests
{
    /// <summary>
    /// The registered target and the steps or button that look for it must use the same key, or the
    /// lookup finds nothing.
    /// </summary>
    private const string PanelKey = "test.panel";

    /// <summary>A panel registered as a target, holding a scroll view.</summary>
    private static (SceneObject Panel, ScrollRect Scroll) Panel(TutorialSandbox s)
    {
        // The key is set during setup because a target registers on Init, and one with an empty
        // key is not registered.
        var target = s.AddView<TutorialTarget>("Target Panel", t => t.key = PanelKey);
        var scroll = UiObjects.Create<ScrollRect>("List", target.Transform);
        return (target.SceneObject, scroll);
    }

    [Fact]
    public void SwitchingStepsTurnTheTargetOffAndOnAndLockAndUnlockItsScrollingThenMoveOn()
    {
        using var s = new TutorialSandbox();
        var (panel, scroll) = Panel(s);
        // The scroll lock comes after the panel is switched off, so a target must still be found
        // by key while its object is inactive; the enabling step below relies on the same.
        var off = s.AddBrain("off", [Step<DisableTargetTutorialAction>(a => a.targetKey = PanelKey), Step<ScrollLockTutorialAction>(a => a.targetKey = PanelKey)]);
        var on = s.AddBrain("on", [Step<EnableTargetTutorialAction>(a => a.targetKey = PanelKey), Step<ScrollUnlockTutorialAction>(a => a.targetKey = PanelKey)]);

        off.BeginTutorial(null);
        s.Step();
        // The state is kept here because the second tutorial undoes all of it.
        var afterOff = (panel.ActiveSelf, scroll.Enabled, off.IsRunning);
        on.BeginTutorial(null);
        s.Step();

        Assert.Equal((false, false, false), afterOff);
        Assert.Equal((true, true, false), (panel.ActiveSelf, scroll.Enabled, on.IsRunning));
        // A cancelled tutorial is not running either, so completion is checked separately.
        Assert.True(off.IsCompleted() && on.IsCompleted(), "a switching step did not move on");
    }

    [Fact]
    public void AButtonOpensTheWindowOfItsTarget()
    {
        using var s = new TutorialSandbox();
        var window = s.AddView<GuiWindow>("Target Window", w =>
        {
            w.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
            // The target sits on the window's own object, which is how the key leads the button to
            // this window.
            w.SceneObject.AddComponent<TutorialTarget>().key = PanelKey;
        });
        var button = s.AddView<OpenTargetWindowOnClick>("Open Target", b =>
        {
            b.targetKey = PanelKey;
            b.SceneObject.AddComponent<Button>();
        });

        // The click event is raised directly, without a pointer press, so only the handler
        // attached to it is tested.
        button.GetComponent<Button>()!.OnClick.Invoke();

        Assert.True(window.IsActive);
    }

    [Fact]
    public void AFollowerKeepsItsOffsetFromTheRectItFollows()
    {
        using var s = new TutorialSandbox();
        Image followed = null!;
        FollowRectBehaviour follower = null!;
        s.AddView<Canvas>("Follow Canvas", canvas =>
        {
            followed = UiObjects.Create<Image>("Followed", canvas.Transform);
            // The expected offset comes from the centres: a 40-wide rect at 100, 100 has its
            // centre at (120, 120), and a 20-wide one at 130, 90 has it at (140, 100), which
            // leaves (20, -20).
            followed.RectTransform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(40, 40));
            follower = UiObjects.Create("Follower", canvas.Transform).SceneObject.AddComponent<FollowRectBehaviour>();
            ((RectTransform)follower.Transform).Place(Vector2.Zero, new Vector2(130, 90), new Vector2(20, 20));
            follower.target = followed.RectTransform;
        });
        // The follower needs these steps with the layout still in place, since the offset it must
        // keep is the one from before the move.
        s.Step(3);

        followed.RectTransform.AnchoredPosition = new Vector2(300, 400);
        followed.RectTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        s.Step(3);

        // The rotation is copied, but the offset is not turned with it: it is still (20, -20)
        // below although the target has turned by 0.5 radians.
        Assert.Equal(followed.RectTransform.Rotation, follower.Transform.Rotation);

        var self = ((RectTransform)follower.Transform).ScreenRect.Center;
        var other = followed.RectTransform.ScreenRect.Center;
        // Comparing the centres on the screen with a tolerance of one unit leaves room for
        // rounding.
        Assert.True((self - other - new Vector2(20, -20)).Length() < 1f, $"the follower is at {self - other} from its target ({self}, {other})");
    }

    [Fact]
    public void TheMousePointerFollowsThePointerShrinksWhileHeldAndDrawsOnTop()
    {
        using var s = new TutorialSandbox();
        CustomMousePointer pointer = null!;
        var layer = s.AddView<CanvasGroup>("Pointer Layer", g =>
        {
            // The high speed lets the scale reach its end value within the two steps that follow a
            // press or a release.
            pointer = UiObjects.Create("Pointer", g.Transform).SceneObject.AddComponent<CustomMousePointer>();
            (pointer.downScale, pointer.upScale, pointer.scaleSpeed) = (0.5f, 1f, 1000f);
        });
        // Without a view added after it, the pointer's layer would be the last root anyway and the
        // final check would prove nothing.
        s.AddView<Image>("Drawn After");
        var host = s.Game.Host;

        host.Input.Press(new Vector2(200, 300));
        s.Step(2);
        // The scale is read while the button is still down, since the release brings it back to 1.
        var held = pointer.Transform.LocalScale.X;
        host.Input.Release(new Vector2(200, 300));
        s.Step(2);

        Assert.Equal((0.5f, 1f), (held, pointer.Transform.LocalScale.X));
        Assert.Equal(0.5f, pointer.Transform.Position.Z);

        // It follows the pointer across the screen: right and up on the screen is right and up in the world.
        var camera = Features.Onboarding.ScreenPlacement.MainCamera(host.Scenes)!;
        var before = pointer.Transform.Position;
        // Screen y grows downwards, so from (200, 300) the first point lies right and up and the
        // second left and down.
        foreach (var at in new[] { new Vector2(600, 150), new Vector2(120, 520) })
        {
            host.Input.MovePointer(at);
            s.Step(2);
            // The expected place comes from the position the game's own input reports, not from
            // the point sent to the host.
            var expected = camera.ScreenToWorld(host.Runtime.Input.PointerPosition);
            Assert.True((new Vector2(pointer.Transform.Position.X, pointer.Transform.Position.Y) - expected).Length() < 0.01f,
                $"the pointer is drawn at {pointer.Transform.Position}, the mouse is over {expected}");
        }
        // The loop compares against the camera's own conversion, which would agree even if both
        // were mirrored. This move compares the direction itself with the position taken at (200,
        // 300).
        host.Input.MovePointer(new Vector2(600, 150));
        s.Step(2);
        Assert.True(pointer.Transform.Position.X > before.X && pointer.Transform.Position.Y > before.Y,
            $"moving the mouse right and up from (200, 300) to (600, 150) took the pointer from {before} to {pointer.Transform.Position}");
        Assert.Same(layer.SceneObject, layer.SceneObject.Scene!.GetRootObjects()[^1]);
    }
}
