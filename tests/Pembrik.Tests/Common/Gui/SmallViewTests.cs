/*
 * Checks a countdown label, the rows of scrolled lists and a button's press animation in a small
 * scene built in code. A test fills a DiContainer and hands it to UiSceneFixture with a callback
 * that creates objects under the canvas and stores the components it needs in captured locals.
 * Those locals are null until the callback has run, so they are read after the fixture is
 * constructed. Frames advance through ui.Step, while the countdown's wall time moves when a test
 * assigns TestClock.Now, so a countdown test has to do both before the label can change.
 */
using System.Numerics;
using Pembrik.Common.Gui.Lists;
using Pembrik.Common.Gui.Widgets;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Save;
using Pembrik.Tests.Common.Gui;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Common.Gui;

/// <summary>The countdown label, the rows of scrolled lists and the press of a button.</summary>
public class SmallViewTests
{
    /// <summary>A wall clock that moves only when told.</summary>
    private sealed class TestClock : TimeProvider
    {
        /// <summary>
        /// The offset is zero to match LocalTimeZone, so Now.DateTime is the same moment read as
        /// local time or as UTC.
        /// </summary>
        public DateTimeOffset Now { get; set; } = new(2026, 12, 30, 10, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;

        /// <summary>
        /// Fixing the zone keeps the countdown results independent of the zone of the machine that
        /// runs the tests.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    /// <summary>
    /// Binds the clock before the scene is built, then puts the CountdownLabel on the same object
    /// as its Label, below a Window. The GetComponent call in the return line needs the countdown
    /// local, so the build callback has to run inside the fixture's constructor.
    /// </summary>
    private static (UiSceneFixture Ui, CountdownLabel Countdown, Label Label, global::Pembrik.Common.Gui.Windows.Window Window, TestClock Clock) Countdown()
    {
        var clock = new TestClock();
        var container = new DiContainer();
        container.BindInstance<TimeProvider>(clock);
        CountdownLabel countdown = null!;
        global::Pembrik.Common.Gui.Windows.Window window = null!;
        var ui = new UiSceneFixture(container, (_, canvas) =>
        {
            var rect = UiObjects.Create("Offer Window", canvas);
            rect.SceneObject.AddComponent<CanvasGroup>();
            window = rect.SceneObject.AddComponent<global::Pembrik.Common.Gui.Windows.Window>();
            var label = UiObjects.Create<Label>("Time Left", rect);
            countdown = label.SceneObject.AddComponent<CountdownLabel>();
        });
        return (ui, countdown, countdown.GetComponent<Label>()!, window, clock);
    }

    [Fact]
    public void TheCountdownShowsTheTimeLeftAndTellsItsSetterOnceTheMomentComes()
    {
        var (ui, countdown, label, _, clock) = Countdown();
        var done = 0;

        // The text is checked before any step, so SetTime itself writes the first value: 90
        // seconds give 00:01:30.
        countdown.SetTime(clock.Now.DateTime.AddSeconds(90), () => done++);
        Assert.Equal("00:01:30", label.Text);
        clock.Now = clock.Now.AddSeconds(30);
        ui.Step(20);
        Assert.Equal("00:01:00", label.Text);

        // This brings the clock to exactly 90 seconds after the start, the moment set. The further
        // minute after it shows that the callback does not run again.
        clock.Now = clock.Now.AddMinutes(1);
        ui.Step(20);
        clock.Now = clock.Now.AddMinutes(1);
        ui.Step(20);
        Assert.Equal(1, done);
        // The last text written stays: reaching the moment runs the callback but does not write
        // 00:00:00.
        Assert.Equal("00:01:00", label.Text);
    }

    [Fact]
    public void ACountdownToAMomentPassedWritesNothingAndIsDoneAtOnce()
    {
        var (_, countdown, label, _, clock) = Countdown();
        var done = 0;

        // The moment lies five seconds back and no step follows, so the callback must run inside
        // SetTime.
        countdown.SetTime(clock.Now.DateTime.AddSeconds(-5), () => done++);

        Assert.Equal("", label.Text);
        Assert.Equal(1, done);
    }

    [Fact]
    public void ClosingTheWindowStopsTheCountdownUntilItIsSetAgain()
    {
        var (ui, countdown, label, window, clock) = Countdown();
        var done = 0;
        window.Open();
        countdown.SetTime(clock.Now.DateTime.AddSeconds(60), () => done++);

        window.Close();
        clock.Now = clock.Now.AddSeconds(20);
        ui.Step(20);
        window.Open();
        ui.Step(20);
        // 20 seconds passed while the window was closed, yet the label shows 60 and not 40:
        // reopening alone does not resume the countdown.
        Assert.Equal("00:01:00", label.Text);

        // Setting a time again starts afresh: 40 seconds from the moved clock. Neither callback
        // has run, because neither moment was reached.
        countdown.SetTime(clock.Now.DateTime.AddSeconds(40), () => done++);
        Assert.Equal("00:00:40", label.Text);
        Assert.Equal(0, done);
    }

    [Fact]
    public void AListPlacedInAScenePreparesItsRowsThroughTheFactoryTheInstallerBinds()
    {
        TestList list = null!;
        var container = new DiContainer();
        // Installed before the fixture exists, so the row factory is already bound when the
        // scene's list needs it.
        ScrolledListInstaller.Install(container);
        var ui = new UiSceneFixture(container, (_, canvas) =>
        {
            var listObject = UiObjects.Create("List", canvas);
            var content = UiObjects.Create("Content", listObject);
            content.SceneObject.AddComponent<ScrolledPanel>();
            UiObjects.Create("Row", content).SceneObject.AddComponent<TestRow>();
            list = listObject.SceneObject.AddComponent<TestList>();
        });

        list.LoadView([4, 5]);
        ui.Step();

        // Two items give exactly two rows in the order of the data, and the row placed in the
        // scene is not counted as an extra one.
        Assert.Equal([4, 5], list.Children.Select(row => row.GetComponent<TestRow>()!.DataCache));
    }

    [Fact]
    public void ScrolledListRowsComeBackOldestFirstAndNoneIsDestroyed()
    {
        ScrolledListItemFactory factory = null!;
        SceneObject template = null!;
        var container = new DiContainer();
        ScrolledListInstaller.Install(container);
        // The fixture is discarded because only its build callback matters here: it fills factory
        // and template.
        _ = new UiSceneFixture(container, (_, canvas) =>
        {
            var list = UiObjects.Create("List", canvas);
            template = UiObjects.Create("Row", list).SceneObject;
            factory = container.Resolve<ScrolledListItemFactory>();
            factory.SetTemplate(template);
        });
        // Resolving again yields another factory, so the template and idle rows of one list are
        // not shared with the next.
        Assert.NotSame(factory, container.Resolve<ScrolledListItemFactory>());

        var first = factory.GetOrCreate();
        var second = factory.GetOrCreate();
        Assert.Same(template.Transform.Parent, first.Transform.Parent);
        // Destroy hands the row back and deactivates it; the order of these two calls decides
        // which row is reused first.
        factory.Destroy(first);
        factory.Destroy(second);
        Assert.False(first.ActiveSelf);

        var again = factory.GetOrCreate();
        Assert.Same(first, again);
        Assert.True(again.ActiveSelf);
        // A reused row becomes the last sibling, so rows appear in the order they were requested
        // and not in that of their creation.
        Assert.Same(again.Transform, template.Transform.Parent!.Children[^1]);

        factory.Prewarm(2);
        // The second row is still idle and Prewarm adds two more, 1 + 2 = 3: the argument is a
        // number to add, not a total to reach.
        Assert.Equal(3, factory.IdleCount);
    }

    [Fact]
    public void AButtonGivesWhileHeldAndSpringsBackOnReleaseEvenWhenTheClickDisablesIt()
    {
        Button button = null!;
        var ui = new UiSceneFixture(new DiContainer(), (_, canvas) =>
        {
            var image = UiObjects.Create<Image>("Button", canvas);
            image.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(200, 80));
            button = image.SceneObject.AddComponent<Button>();
            image.SceneObject.AddComponent<ButtonTween>();
        });
        // Disabling the button in its own click covers the hard case: the release must still bring
        // the scale back on a control that is no longer interactable.
        button.OnClick.AddListener(() => button.Interactable = false);
        ui.Step();
        var at = ((RectTransform)button.Transform).ScreenRect.Center;

        ui.Host.Input.Press(at);
        // Twelve steps are enough for the tween to settle to three decimals; a longer tween would
        // need more here and after the release.
        ui.Step(12);
        Assert.Equal(ButtonTween.scale, button.Transform.LocalScale.X, 3);

        ui.Host.Input.Release(at);
        ui.Step(12);
        Assert.False(button.Interactable);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }
}
