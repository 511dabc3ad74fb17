using Pembrik.Common.Storage;
using Pembrik.Engine.Scenes;
using Pembrik.Features.Onboarding;
using Pembrik.Tests.Common.Storage;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Onboarding;

public class OnboardingServiceTests
{
    private readonly Contexts contexts = new();
    private readonly IStorageService storage = new LocalPrefsStorage(new FakePlayerSettings(), new StorableTypes());
    private readonly OnboardingService service;

    public OnboardingServiceTests() => service = new OnboardingService(contexts, storage);

    private static TutorialTarget Target(string key)
    {
        var target = new SceneObject(key).AddComponent<TutorialTarget>();
        target.key = key;
        return target;
    }

    private void Register(TutorialTarget target) => target.Init(service);

    [Fact]
    public void OnboardingLevelsAreKeptAsRegisteredAndOnlyThoseCount()
    {
        Assert.False(service.IsOnboardingLevel(0, 0));
        service.RegisterOnboardingLevel(0, 0);
        service.RegisterOnboardingLevel(0, 0);
        service.RegisterOnboardingLevel(1, 2);

        Assert.Equal(3, contexts.meta.onboardingLevels.value.Count);
        Assert.True(service.IsOnboardingLevel(1, 2));
        Assert.False(service.IsOnboardingLevel(2, 1));
    }

    [Fact]
    public void ATargetRegistersBeforeTheSystemsStartAndSurvivesTheirStart()
    {
        var spin = Target("spin");
        spin.Init(service);
        var systems = SystemInjector.Inject(new OnboardingSystem(contexts), service);
        systems.Initialize();

        Assert.Same(spin, service.GetTutorialTarget("spin"));
        Assert.Null(service.GetTutorialTarget("shop"));
    }

    [Fact]
    public void TheLaterOfTwoTargetsUnderOneKeyHoldsItAndOnlyItsOwnUnregisterRemovesIt()
    {
        var first = Target("spin");
        var second = Target("spin");
        Register(first);
        Register(second);
        Assert.Same(second, service.GetTutorialTarget("spin"));

        first.Unregister();
        Assert.Same(second, service.GetTutorialTarget("spin"));

        second.Unregister();
        Assert.Null(service.GetTutorialTarget("spin"));
    }

    [Fact]
    public void ATargetWithoutAKeyIsNeverRegistered()
    {
        var unnamed = Target("");
        Register(unnamed);

        Assert.False(unnamed.IsRegistered);
        Assert.Null(service.GetTutorialTarget(""));
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, false)]
    // A save another feature asked for stays asked for.
    [InlineData(false, false, true, true)]
    public void MarkingATutorialStoresItAndAsksForASaveWithoutDroppingAnother(bool finished, bool forceSave, bool saveAskedBefore, bool saveAsked)
    {
        contexts.meta.flagSaveRequest = saveAskedBefore;

        service.SetTutorialFinished("first_level", finished, forceSave);

        Assert.Equal(finished, service.IsTutorialFinished("first_level"));
        Assert.Equal(finished, storage.GetBool("pbk.tutorial_first_level"));
        Assert.Equal(saveAsked, contexts.meta.flagSaveRequest);
    }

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
            contexts.game.ReplaceCurrentTutorialAction(current()!);

        Assert.True(allowed == service.ShouldCurrentTutorialActionAllowGameplayInput(), step);
    }

    private static T Step<T>() where T : TutorialAction, new() => new SceneObject(typeof(T).Name).AddComponent<T>();
}
