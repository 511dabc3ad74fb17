/*
 * Tests small components that scenes, animations or clicks trigger: a toggle tween, particle
 * effects chosen by index, a broadcast from an animator state, a blank touch area and a link
 * button. Most tests build their objects through the Ui helper, whose callback receives the canvas
 * and stores components in captured locals for later use. They then call the component directly or
 * click it through the fixture, and compare the state left behind. The broadcast test drives an
 * AnimatorStateMachine by hand and needs the scene just for its objects.
 */
using System.Numerics;
using Pembrik.Common.Gui.Modals;
using Pembrik.Common.Gui.Widgets;
using Pembrik.Common.Toolkit;
using Pembrik.Engine.Animation;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Particles;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Save;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Common.Gui;

/// <summary>Small behaviours that scenes and animations call: a switch animation, effects by index, messages, touch areas, links.</summary>
public class WidgetBehaviourTests
{
    /// <summary>
    /// Keeps the addresses it is given instead of opening them, so a test can count the calls and
    /// no browser starts.
    /// </summary>
    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = [];

        public void Open(string url) => Opened.Add(url);
    }

    /// <summary>Counts the message that an animation state broadcasts.</summary>
    private sealed class Shiner : Behaviour
    {
        public int Shines { get; private set; }

        public void Shine() => Shines++;
    }

    /// <summary>
    /// Drops the fixture's first callback argument, since these tests build under the canvas alone.
    /// A container is passed in only when a test has to bind something first.
    /// </summary>
    private static UiSceneFixture Ui(Action<Transform> build, DiContainer? container = null) => new(container ?? new DiContainer(), (_, canvas) => build(canvas));

    [Fact]
    public void AToggleTweenSwellsToItsOnScaleAndBackAtTheNextFlip()
    {
        ToggleTween toggle = null!;
        var ui = Ui(canvas => toggle = UiObjects.Create("Switch", canvas).SceneObject.AddComponent<ToggleTween>());
        ui.Step();

        toggle.Toggle();
        // Thirty steps let the tween finish, so the scale is read at rest and not on its way.
        ui.Step(30);
        var on = toggle.Transform.LocalScale.X;
        toggle.Toggle();
        ui.Step(30);

        Assert.Equal(toggle.onScale.X, on, 3);
        Assert.Equal(1f, toggle.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void EmitParticlesStartsStopsAndClearsTheEffectOfAnIndexAndIgnoresOthers()
    {
        EmitParticles emit = null!;
        ParticleSystem first = null!, child = null!;
        var ui = Ui(canvas =>
        {
            var holder = UiObjects.Create("Effects", canvas).SceneObject;
            emit = holder.AddComponent<EmitParticles>();
            first = UiObjects.Create("Sparks", holder.Transform).SceneObject.AddComponent<ParticleSystem>();
            child = UiObjects.Create("Embers", first.Transform).SceneObject.AddComponent<ParticleSystem>();
            // Only the parent effect is listed, so index 0 is the one valid index; the child can
            // be reached only through its parent.
            emit.particles = [first];
        });

        emit.Emit(0);
        child.Play();
        // Five particles are emitted by hand into each system, which makes the later counts exact.
        first.Emit(5);
        child.Emit(5);
        var playing = first.IsPlaying;
        emit.StopEmit(0);
        // Captured before the hard stop clears the particles. A plain stop ends emission but
        // leaves the five living ones, hence (false, 5).
        var stoppedEmitting = (first.IsEmitting, first.ParticleCount);
        // 7 and -1 lie outside the one-element array on either side; both calls must pass without
        // an exception or an entry in Host.Errors.
        emit.Emit(7);
        emit.HardStopEmit(-1);
        // Unlike StopEmit, this removes the living particles too, and those of the child system
        // with them.
        emit.HardStopEmit(0);

        Assert.True(playing, "the effect did not start");
        Assert.Equal((false, 5), stoppedEmitting);
        Assert.Equal((0, 0), (first.ParticleCount, child.ParticleCount));
        Assert.Empty(ui.Host.Errors);
    }

    [Fact]
    public void EnteringTheStateBroadcastsItsMessageToTheAnimatorsObjectAndItsChildren()
    {
        SceneObject owner = null!;
        Shiner own = null!, below = null!;
        Ui(canvas =>
        {
            owner = UiObjects.Create("Chest", canvas).SceneObject;
            own = owner.AddComponent<Shiner>();
            below = UiObjects.Create("Lid", owner.Transform).SceneObject.AddComponent<Shiner>();
        });
        var controller = new AnimatorController("Chest");
        controller.AddState("Closed");
        controller.AddState("Open").AddBehaviour(new BroadcastMessageOnEnter { methodName = nameof(Shiner.Shine) });
        // Owner is the object the broadcast starts from; the Shiner on it and the one on its child
        // must both hear it.
        var machine = new AnimatorStateMachine(controller) { Owner = owner };
        machine.Advance(0f);

        // The three calls enter Open twice, so each Shiner counts 2. Nothing is advanced between
        // them, so the message goes out within Play itself.
        machine.Play("Open");
        machine.Play("Closed");
        machine.Play("Open");

        Assert.Equal((2, 2), (own.Shines, below.Shines));
    }

    [Fact]
    public void ABlankControlTakesTheClickOverWhatIsBelowIt()
    {
        Button below = null!, blank = null!;
        var ui = Ui(canvas =>
        {
            var image = UiObjects.Create<Image>("Panel Button", canvas);
            image.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(300, 300));
            below = image.SceneObject.AddComponent<Button>();
            // Created after the panel button and centred on the same point, so it lies on top. Its
            // 200 by 200 area falls wholly inside the 300 by 300 button, and a click at its centre
            // hits both.
            var area = UiObjects.Create<BlankControl>("Touch Area", canvas);
            area.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(200, 200));
            blank = area.SceneObject.AddComponent<Button>();
        });
        var (underneath, taken) = (0, 0);
        below.OnClick.AddListener(() => underneath++);
        blank.OnClick.AddListener(() => taken++);

        ui.Click(blank);

        // The upper control must use up the click: a 1 in the first place would mean that it fell
        // through to the button below.
        Assert.Equal((0, 1), (underneath, taken));
    }

    [Theory]
    [InlineData("https://example.org/pembrik", 1)]
    [InlineData("", 0)]
    public void ALinkButtonOpensItsAddressWhenClicked(string url, int opened)
    {
        var opener = new RecordingOpener();
        var container = new DiContainer();
        container.BindInstance<IUrlOpener>(opener);
        OpenURLButton link = null!;
        var ui = Ui(canvas =>
        {
            var image = UiObjects.Create<Image>("Site", canvas);
            image.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(200, 80));
            image.SceneObject.AddComponent<Button>();
            link = image.SceneObject.AddComponent<OpenURLButton>();
            // Set while the scene is still being built, so the address is in place before the
            // click.
            link._url = url;
        }, container);

        ui.Click(link);

        Assert.Equal(opened, opener.Opened.Count);
        // Assert.All passes on an empty list, so the count above is what tells the two cases
        // apart; this line only checks the address that was opened.
        Assert.All(opener.Opened, u => Assert.Equal(url, u));
    }
}
