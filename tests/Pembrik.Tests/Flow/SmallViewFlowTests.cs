using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Backpack;
using Pembrik.Features.EntityBinding;
using Pembrik.Features.Fight.Health;
using Pembrik.Features.Levels.Views;
using Pembrik.Scenes.Interface;
using Pembrik.Tests.Onboarding;

namespace Pembrik.Tests.Flow;

/// <summary>
/// Views the shipped scenes do not place, on the real booted game: the continue button, the discard-mode toggle and
/// the part of a character shown again by a revive.
/// </summary>
public class SmallViewFlowTests
{
    [Fact]
    public void TheContinueButtonAsksOnceForTheNextLevelAMomentAfterItsClickWhateverTheTimeScale()
    {
        using var s = new TutorialSandbox();
        var button = s.AddView<Button>("Continue", b => b.SceneObject.AddComponent<ContinueGameRequestButton>());
        var time = s.Game.Host.Runtime.Time;
        // Stopped, the fixed steps that would start the load do not run, so the request stays to be seen.
        time.TimeScale = 0f;

        button.Press();
        button.Press();
        s.Step();
        Assert.False(s.Contexts.input.isLoadLevelRequest, "asked at once, before the press could show");
        s.Step();
        Assert.True(s.Contexts.input.isLoadLevelRequest, "stopped time held the request back");

        time.TimeScale = 1f;
        s.Game.WaitForLevelLoad();
        Assert.False(s.Contexts.input.isLoadLevelRequest);
        s.Step(30);
        Assert.False(s.Contexts.meta.hasLevelLoading, "the second click loaded the level again");
    }

    [Fact]
    public void TheDiscardToggleSwitchesTheModeAndShowsOnlyWhileBrowsing()
    {
        using var s = new TutorialSandbox();
        RemoveItemsSubstateButton toggle = null!;
        s.AddView<Canvas>("Toggle Canvas", canvas =>
        {
            canvas.SortOrder = 1000;
            toggle = UiObjects.Create<Image>("Discard Toggle", canvas.Transform).SceneObject.AddComponent<RemoveItemsSubstateButton>();
        });
        var state = s.Game.GameState;

        s.Game.Click(toggle);
        s.Step();
        Assert.Equal(GameSubState.ItemRemove, state.CurrentSubState);
        Assert.False(toggle.SceneObject.ActiveSelf, "the toggle stays while discarding");

        // Hidden while discarding, so only the code can press it there: it goes back to browsing.
        toggle.OnPointerClick(null!);
        s.Step();
        Assert.Equal(GameSubState.None, state.CurrentSubState);
        Assert.True(toggle.SceneObject.ActiveSelf, "the toggle does not come back for browsing");

        state.SetSubState(GameSubState.Revive);
        s.Step();
        Assert.False(toggle.SceneObject.ActiveSelf, "the toggle shows over the revive");
    }

    [Fact]
    public void ARevivedCharactersPartShowsAgain()
    {
        using var game = BoardGame.Playing();
        var hero = game.Contexts.game.playerEntity!;
        var halo = new SceneObject("Halo");
        halo.Transform.SetParent(hero.sceneNode.instance.Transform, worldPositionStays: false);
        halo.SetActive(false);
        var part = halo.AddComponent<EnableOnRevive>();

        // As the binding tells its parts when the character's entity is made.
        part.OnEntityCreated(game.Contexts, hero.sceneNode.instance.GetComponent<GameObjectEntity>()!);
        Assert.True(halo.ActiveSelf, "a new character's part is hidden");
        halo.SetActive(false);
        game.Settle();
        Assert.False(halo.ActiveSelf);

        hero.isRevive = true;
        game.Settle(1);

        Assert.True(halo.ActiveSelf, "the revive left the part hidden");
    }
}
