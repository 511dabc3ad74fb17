/*
 * Checks when the level-load cover lifts, using a load task whose outcome the test controls. Each
 * test builds the view into a UI scene, hands it a task through OnAnyLevelLoading, then steps the
 * scene and reads the view's state. The first test completes its task in the middle of the
 * stepping; the second starts from a task that has already failed.
 */
using Pembrik.Common.Gui.Modals;
using Pembrik.Common.Gui.Widgets;
using Pembrik.Common.Localization;
using Pembrik.Engine.Injection;
using Pembrik.Features.Levels.Views;
using Pembrik.Scenes.Interface;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Meta;

/// <summary>The level-load cover against loads shorter and longer than its shortest showing.</summary>
public class TransitionEffectTests
{
    private const float Frame = 1f / 60f;

    public static TheoryData<float, float> Loads() => new()
    {
        // A quick load still shows the cover for its minimum time; a slow one keeps it until the load is done.
        { 0.1f, 0.25f },
        { 0.6f, 0.6f },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void TheCoverStaysAtLeastItsMinimumAndLiftsWhenTheLoadIsDone(float loadSeconds, float liftsAt)
    {
        var container = new DiContainer();
        container.BindInstance(new Contexts());
        TransitionEffectView view = null!;
        var ui = new UiSceneFixture(container, (scene, _) => view = TransitionCover.Build(scene));
        Assert.False(view.IsCovering, "no cover before any load");

        var load = new TaskCompletionSource();
        view.OnAnyLevelLoading(null!, load.Task);
        var shown = 0f;
        float? lifted = null;
        // Stepping goes on after the lift, so the last check sees the cover at rest. With the 0.1
        // s load the task completes at about 0.1 s, yet the cover must hold until about 0.23 s.
        while (shown < 2f)
        {
            ui.Step();
            shown += Frame;
            if (!load.Task.IsCompleted && shown >= loadSeconds)
                load.SetResult();
            if (shown < liftsAt - Frame)
                Assert.True(view.IsCovering, $"covered at {shown:0.00} s");
            if (lifted == null && !view.IsPlaying)
                lifted = shown;
        }

        // Value throws on null, so a cover still playing after 2 s fails here as well.
        Assert.InRange(lifted!.Value, liftsAt - Frame, liftsAt + 2 * Frame);
        Assert.False(view.IsCovering, "the cover has played back out and lets touches through");
    }

    [Fact]
    public void AFailedLoadLiftsTheCoverToo()
    {
        var container = new DiContainer();
        container.BindInstance(new Contexts());
        TransitionEffectView view = null!;
        var ui = new UiSceneFixture(container, (scene, _) => view = TransitionCover.Build(scene));

        // The task is faulted before the view receives it, so waiting only for success would leave
        // the cover up.
        view.OnAnyLevelLoading(null!, Task.FromException(new IOException("missing scene")));
        ui.Step(90);

        Assert.False(view.IsCovering);
    }
}
