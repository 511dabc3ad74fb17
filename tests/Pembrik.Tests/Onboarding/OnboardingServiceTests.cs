/*
 * Tests OnboardingService: its list of onboarding levels, its registry of tutorial targets by key,
 * the finished marks it stores and its answer on gameplay input under the current step. The
 * service shares the contexts and the storage with the test, so what it writes there is checked
 * along with what it returns. Targets enter the registry through Init and leave it through
 * Unregister. xUnit builds a new instance for each test, so no marks or targets carry over.
 */
using Pembrik.Common.Storage;
using Pembrik.Engine.Scenes;
using Pembrik.Features.Onboarding;
using Pembrik.Tests.Common.Storage;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Onboarding;

public class OnboardingServiceTests
{
    private readonly Contexts _contexts = new();
    private readonly IStorageService _storage = new LocalPrefsStorage(new FakePlayerSettings(), new StorableTypes());
    private readonly OnboardingService _service;

    public OnboardingServiceTests() => _service = new OnboardingService(_contexts, _storage);

    private static TutorialTarget Target(string key)
    {
        var target = new SceneObject(key).AddComponent<TutorialTarget>();
        target.key = key;
        return target;
    }

    private void Register(TutorialTarget target) => target.Init(_service);

    [Fact]
    public void OnboardingLevelsAreKeptAsRegisteredAndOnlyThoseCount()
    {
        // Asked with nothing registered yet, the service must answer false and not throw.
        Assert.False(_service.IsOnboardingLevel(0, 0));
        _service.RegisterOnboardingLevel(0, 0);
        _service.RegisterOnboardingLevel(0, 0);
        _service.RegisterOnboardingLevel(1, 2);

        // Registrations are not merged: (0, 0) twice and (1, 2) once make 3, so the count is not
        // the number of distinct levels.
        Assert.Equal(3, _contexts.meta.onboardingLevels.value.Count);
        Assert.True(_service.IsOnboardingLevel(1, 2));
        // The order within the pair matters: (2, 1) is not the registered (1, 2).
        Assert.False(_service.IsOnboardingLevel(2, 1));
    }

    [Fact]
    public void ATargetRegistersBeforeTheSystemsStartAndSurvivesTheirStart()
    {
        var spin = Target("spin");
        spin.Init(_service);
        var systems = SystemInjector.Inject(new OnboardingSystem(_contexts), _service);
        // Starting the systems must not reset the registry, or targets that registered earlier
        // would be lost.
        systems.Initialize();

        Assert.Same(spin, _service.GetTutorialTarget("spin"));
        Assert.Null(_service.GetTutorialTarget("shop"));
    }

    [Fact]
    public void TheLaterOfTwoTargetsUnderOneKeyHoldsItAndOnlyItsOwnUnregisterRemovesIt()
    {
        var first = Target("spin");
        var second = Target("spin");
        Register(first);
        Register(second);
        Assert.Same(second, _service.GetTutorialTarget("spin"));

        // The first target was displaced by the second, so its Unregister must check who holds the
        // key. Removing by key alone would drop the second target.
        first.Unregister();
        Assert.Same(second, _service.GetTutorialTarget("spin"));

        second.Unregister();
        Assert.Null(_service.GetTutorialTarget("spin"));
    }

    [Fact]
    public void ATargetWithoutAKeyIsNeverRegistered()
    {
        var unnamed = Target("");
        // Init with an empty key neither fails nor registers; the lookup by that key then gives
        // null.
        Register(unnamed);

        Assert.False(unnamed.IsRegistered);
        Assert.Null(_service.GetTutorialTarget(""));
    }

    /// <summary>
    /// The save flag ends up raised if the tutorial is finished, the save is forced or the flag was
    /// up before. With all three false, as in the third row, it stays down.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, false)]
    // A save another feature asked for stays asked for.
    [InlineData(false, false, true, true)]
    public void MarkingATutorialStoresItAndAsksForASaveWithoutDroppingAnother(bool finished, bool forceSave, bool saveAskedBefore, bool saveAsked)
    {
        _contexts.meta.flagSaveRequest = saveAskedBefore;

        _service.SetTutorialFinished("first_level", finished, forceSave);

        Assert.Equal(finished, _service.IsTutorialFinished("first_level"));
        // The mark is stored under "pbk.tutorial_" plus the tutorial's name. A change to that form
        // would leave marks already stored unread.
        Assert.Equal(finished, _storage.GetBool("pbk.tutorial_first_level"));
        Assert.Equal(saveAsked, _contexts.meta.flagSaveRequest);
    }

    /// <summary>
    /// A null delegate means no current-step component at all, which allows input, while a delegate
    /// returning null means a component with an empty value, which blocks it. Using delegates also
    /// delays building the scene objects until the test runs.
    /// </summary>
    public static TheoryData<string, Func<TutorialAction?>?, bool> Steps => new()
    {
        { "no step", null, true },
        { "an empty step", () => null, false },
        { "waiting for success", Step<WaitForSuccessTutorialAction>, true },
        { "waiting for a state", Step<WaitForSpecificGameStateChangeTutorialAction>, true },
        { "waiting, playing on", () => { var w = Step<WaitTutorialAction>(); w.allowGameplay = true; return w; }, true },
        { "waiting", Step<WaitTutorialAction>, false },
        { "a click", Step<WaitForClickTutorialAction>, false },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void GameplayInputIsAllowedOnlyWhileTheStepWaitsOnTheGame(string step, Func<TutorialAction?>? current, bool allowed)
    {
        if (current != null)
            _contexts.game.ReplaceCurrentTutorialAction(current()!);

        Assert.True(allowed == _service.ShouldCurrentTutorialActionAllowGameplayInput(), step);
    }

    /// <summary>
    /// The step sits on a bare scene object and is never begun, which is enough because the answer
    /// comes from its type and its allowGameplay setting.
    /// </summary>
    private static T Step<T>() where T : TutorialAction, new() => new SceneObject(typeof(T).Name).AddComponent<T>();
}
