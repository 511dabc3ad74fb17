/*
 * Tests how a window opens and closes, and how the components around it follow: fade animations,
 * window groups, delayed group switches, animators, particles and tweens by id. Build prepares a
 * scene with an UpdateManager on the canvas, and AddWindow puts a Window on a CanvasGroup whose
 * alpha decides whether it starts open. Tests then call Open and Close and read flags, event
 * counts or values. Time moves in two ways: ui.Step runs whole frames, while the tween tests call
 * Tick on the window's tween runtime for exact seconds.
 */
using Pembrik.Common.Gui.Windows;
using Pembrik.Common.Timing;
using Pembrik.Engine.Animation;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Particles;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;
using Pembrik.Tests.Common.Support;
using GameWindow = Pembrik.Common.Gui.Windows.Window;

namespace Pembrik.Tests.Common.Gui;

public class WindowTests
{
    /// <summary>
    /// Alpha 1 makes the window start open and alpha 0 closed. The value may still be changed until
    /// the build callback ends, as the test of the starting alpha does.
    /// </summary>
    private static GameWindow AddWindow(Transform parent, string name, bool open = false)
    {
        var group = UiObjects.Create<CanvasGroup>(name, parent);
        group.Alpha = open ? 1f : 0f;
        return group.SceneObject.AddComponent<GameWindow>();
    }

    private static (UiSceneFixture Ui, UpdateManager Updates) Build(Action<Transform> build)
    {
        UpdateManager? updates = null;
        var container = new DiContainer();
        // The binding is lazy because the UpdateManager does not exist yet: it is created on the
        // canvas inside the fixture's callback. Resolving it before that point would give null.
        container.Bind<UpdateManager>().FromMethod(_ => updates!).AsSingle();
        container.FinishInstalling();
        var ui = new UiSceneFixture(container, (scene, canvas) =>
        {
            // Added ahead of the test's own objects, so the lazy binding has something to return
            // by the time windows are created.
            updates = canvas.SceneObject.AddComponent<UpdateManager>();
            build(canvas);
        });
        return (ui, updates!);
    }

    /// <summary>
    /// Counts the updates a window passes on to its subscribers.
    /// </summary>
    private sealed class CountingListener : IUpdateable
    {
        public int Calls { get; private set; }

        public void UpdateCallback() => Calls++;
    }

    [Fact]
    public void ClosingTwiceRaisesClosedOnceAndOpeningRepeatsOpened()
    {
        GameWindow window = null!;
        Build(canvas => window = AddWindow(canvas, "Panel"));
        var (opened, closed) = (0, 0);
        window.Opened.Add(_ => opened++);
        window.Closed.Add(_ => closed++);

        window.Open();
        window.Open();
        window.Close();
        window.Close();

        // Opening an open window raises Opened again, but closing a closed one raises nothing: 2
        // and 1.
        Assert.Equal((2, 1), (opened, closed));
        // Without a close animation the group is hidden and stops taking input within Close, with
        // no step needed.
        Assert.Equal((0f, false, false), (window.CanvasGroup.Alpha, window.CanvasGroup.Interactable, window.CanvasGroup.BlocksRaycasts));
    }

    [Fact]
    public void WindowFadingOutCountsAsOpenUntilItsAlphaReachesZero()
    {
        GameWindow window = null!;
        var (ui, _) = Build(canvas =>
        {
            window = AddWindow(canvas, "Panel", open: true);
            // The close animation is what keeps the window visible after Close; the one-second
            // fade leaves time to look at it halfway.
            window.SceneObject.AddComponent<AnimateWindowOpenClose>().animationClose = new CanvasGroupFadeAnimation { duration = 1f, isIn = false };
        });
        var closed = 0;
        window.Closed.Add(_ => closed++);

        window.Close();
        ui.Step(10);

        // The range leaves out 0 and 1, so it proves that the fade is under way without depending
        // on its curve.
        Assert.InRange(window.CanvasGroup.Alpha, 0.01f, 0.99f);
        Assert.True(window.IsActive);
        // Input is cut off as soon as the window closes, not when the fade ends, so a fading
        // window cannot be clicked.
        Assert.False(window.CanvasGroup.Interactable);
        window.Close();
        // The window still counts as open while it fades, so the second Close raises Closed once
        // more. A window that is already closed stays silent.
        Assert.Equal(2, closed);

        // Far more steps than the one-second fade needs, so the alpha has surely reached zero.
        ui.Step(120);
        Assert.False(window.IsActive);
    }

    [Theory]
    [InlineData(0.01f, true)]
    [InlineData(0f, false)]
    public void SceneAlphaDecidesWhetherAWindowStartsOpen(float alpha, bool open)
    {
        GameWindow window = null!;
        Build(canvas =>
        {
            window = AddWindow(canvas, "Panel");
            // Replaces the 0 that AddWindow set. The window follows this later value, so it reads
            // its alpha after the component has been added.
            window.GetComponent<CanvasGroup>()!.Alpha = alpha;
        });

        Assert.Equal(open, window.IsActive);
    }

    [Fact]
    public void OpeningAWindowOfAGroupClosesTheOthers()
    {
        GameWindow a = null!, b = null!, c = null!;
        Build(canvas =>
        {
            var group = UiObjects.Create<SingleWindowGroup>("Group", canvas);
            // A and B both start open: the group does not sort out its starting state, it acts
            // when one of its windows opens.
            a = AddWindow(group.Transform, "A", open: true);
            b = AddWindow(group.Transform, "B", open: true);
            c = AddWindow(group.Transform, "C");
        });
        var closedOrder = new List<string>();
        a.Closed.Add(w => closedOrder.Add(w.Name));
        b.Closed.Add(w => closedOrder.Add(w.Name));

        c.Open();

        // The others close in the order they stand under the group, and C is not among them.
        Assert.Equal(["A", "B"], closedOrder);
        Assert.Equal((false, false, true), (a.IsActive, b.IsActive, c.IsActive));
    }

    [Fact]
    public void NestedWindowIsUpdatedOnlyWhileEveryWindowAboveIsOpen()
    {
        GameWindow outer = null!, inner = null!;
        var (ui, _) = Build(canvas =>
        {
            outer = AddWindow(canvas, "Outer", open: true);
            inner = AddWindow(outer.Transform, "Inner", open: true);
        });
        var listener = new CountingListener();
        // The listener is attached to the inner window, which is never closed itself; what stops
        // its updates is the window above it.
        inner.Subscribe(listener);

        ui.Step(2);
        outer.Close();
        ui.Step(2);

        // Two steps with both windows open give two calls, and the two steps after the outer one
        // closes add none.
        Assert.Equal(2, listener.Calls);
    }

    [Fact]
    public void EachDelayedGroupSwitchLandsWhenItsOwnDelayRunsOut()
    {
        GameWindow window = null!;
        CanvasGroup shown = null!;
        var (ui, _) = Build(canvas =>
        {
            window = AddWindow(canvas, "Panel");
            shown = UiObjects.Create<CanvasGroup>("Badge", window.Transform);
            shown.Alpha = 0f;
            var activate = shown.SceneObject.AddComponent<ActivateGroupOnWindowOpenClose>();
            // Opening waits half a second and closing does not wait, so a quick close overtakes
            // the opening that is still pending.
            activate.delayOpen = 0.5f;
            activate.delayClose = 0f;
        });

        window.Open();
        // Six steps are far less than the 0.5 second delay, so the opening switch is still waiting
        // when Close is called.
        ui.Step(6);
        window.Close();
        ui.Step(2);
        Assert.Equal((0f, false), (shown.Alpha, shown.Interactable));

        // The opening step was still waiting when the window closed: it lands last, and the group stays shown.
        ui.Step(60);
        Assert.False(window.IsActive);
        Assert.Equal((1f, true), (shown.Alpha, shown.Interactable));
    }

    [Fact]
    public void AWindowsAnimatorRunsOnlyWhileItIsOpenAndItsParticlesPlayWhenItOpens()
    {
        GameWindow window = null!;
        Animator animator = null!;
        ParticleSystem particles = null!;
        Build(canvas =>
        {
            window = AddWindow(canvas, "Panel");
            var badge = UiObjects.Create("Badge", window.Transform).SceneObject;
            animator = badge.AddComponent<Animator>();
            badge.AddComponent<EnableAnimationInWindow>();
            var sparkle = UiObjects.Create("Sparkle", window.Transform).SceneObject;
            particles = sparkle.AddComponent<ParticleSystem>();
            sparkle.AddComponent<ParticleOnWindowOpen>();
        });

        window.Open();
        // Read into a tuple before Close, because the same two properties are compared again
        // afterwards.
        var open = (animator.Enabled, particles.IsPlaying);
        // Stopped by hand, so that the false after Close shows that closing does not start the
        // particles again.
        particles.Stop();
        window.Close();

        Assert.Equal((true, true), open);
        Assert.Equal((false, false), (animator.Enabled, particles.IsPlaying));
    }

    [Fact]
    public void OpeningRestartsTheTweensOfTheOpenIdAndClosingPlaysThoseOfTheCloseId()
    {
        GameWindow window = null!;
        Build(canvas =>
        {
            window = AddWindow(canvas, "Panel", open: true);
            var animate = UiObjects.Create("Entrance", window.Transform).SceneObject.AddComponent<TweenAnimateWindow>();
            animate.OnOpenTweenId = "panel.in";
            animate.OnClosedTweenId = "panel.out";
        });
        // The window's own tween runtime is ticked directly here, which gives exact times instead
        // of counted frames.
        var tweens = window.Runtime.Tweens;
        var (entrance, exit) = (0f, 0f);
        // Auto-kill is off so that the finished tween survives and can be restarted by its id.
        // Linear easing makes the value equal to the seconds played.
        var enter = tweens.To(() => entrance, v => entrance = v, 1f, 1f).SetEase(Ease.Linear).SetId("panel.in").SetAutoKill(false);
        // Starts paused, so the first tick finishes the entrance at 1 and leaves the exit at 0.
        var leave = tweens.To(() => exit, v => exit = v, 1f, 1f).SetEase(Ease.Linear).SetId("panel.out").SetAutoKill(false).Paused();
        tweens.Tick(2f, 2f);

        window.Close();
        tweens.Tick(0.5f, 0.5f);
        // Closing starts the exit, which is at 0.5 after half a second. The entrance stays
        // finished at 1, since closing does not touch it.
        Assert.Equal((1f, 0.5f), (entrance, exit), Tolerance);

        window.Open();
        tweens.Tick(0.25f, 0.25f);
        // The entrance went from 1 back to 0 and has played a quarter of a second. Continuing from
        // its end would give 1.
        Assert.Equal(0.25f, entrance, 3);
        // Reopening does not pause the exit, so both ids are running at this point.
        Assert.True(enter.IsPlaying && leave.IsPlaying, "both tweens run");
    }

    [Fact]
    public void ABouncyAnimationStartsTheGroupAtItsStartValuesAndRestartsToWhereTheGroupWas()
    {
        GameWindow window = null!;
        Build(canvas => window = AddWindow(canvas, "Panel", open: true));
        var group = window.CanvasGroup;
        // A value other than 1 shows that the animation returns to the group's own alpha and not
        // to full opacity.
        group.Alpha = 0.8f;
        var bounce = new CanvasGroupBouncyAnimation { fadeDuration = 0.2f, bounceDuration = 0.4f, bounceSize = 0.5f };

        bounce.Initialize(group);
        var start = (group.Alpha, group.Transform.LocalScale.X);
        // A whole second passes after Initialize and the alpha is still 0: preparing the group
        // does not start the animation.
        window.Runtime.Tweens.Tick(1f, 1f);
        Assert.Equal((0f, 0.5f), start, Tolerance);
        Assert.Equal(0f, group.Alpha);

        // The second round shows that the target is remembered from Initialize, and that Animate
        // starts over from the start values.
        for (var play = 0; play < 2; play++)
        {
            bounce.Animate(group);
            window.Runtime.Tweens.Tick(0.1f, 0.1f);
            // After 0.1 of the 0.2 seconds the fade is about halfway to 0.8, near 0.4; the range
            // leaves room for easing.
            Assert.InRange(group.Alpha, 0.3f, 0.5f);
            // The second tick outlasts the fade of 0.2 and the bounce of 0.4 seconds, even if they
            // ran one after the other.
            window.Runtime.Tweens.Tick(1f, 1f);
            Assert.Equal((0.8f, 1f), (group.Alpha, group.Transform.LocalScale.X), Tolerance);
        }
    }

    private static readonly IEqualityComparer<(float, float)> Tolerance = new ToleranceComparer();

    /// <summary>
    /// Compares pairs of floats within 0.001 per item, because values added up over ticks seldom
    /// land exactly on the expected number.
    /// </summary>
    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => Math.Abs(x.Item1 - y.Item1) < 0.001f && Math.Abs(x.Item2 - y.Item2) < 0.001f;

        /// <summary>
        /// Pairs that count as equal must share a hash code, and with a tolerance no hash of the
        /// values can promise that, so all share one.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
