using System.Numerics;
using Pembrik.Engine.Ui;
using Pembrik.Features.Onboarding;
using Pembrik.Scenes;
using Pembrik.Scenes.Interface;
using Pembrik.Scenes.Level;

namespace Pembrik.Tests.Flow;

/// <summary>A new player's first minutes on the real boot, only through the pointer: the menu's tutorial, then the first level's.</summary>
public class TutorialFlowTests
{
    private const string MenuTutorial = InterfaceScene.MainMenuTutorialKey;
    private const string LevelTutorial = "first_level";

    /// <summary>A point on no button, for the clicks that move a tutorial text on.</summary>
    private static readonly Vector2 Anywhere = new(270, 20);

    [Fact]
    public void ANewPlayerIsWalkedThroughTheMenuAndTheFirstLevelOnceAndThenPlaysOn()
    {
        using var game = new GameHarness(tutorials: true);
        game.BootToMainMenu();

        WaitForStep<WaitForClickTutorialAction>(game, MenuTutorial);
        Assert.True(game.Find(UpgradeTreeScreen.OpenButton).GetComponent<DisableUIBeforeOnboarding>()!.IsVisible);
        Assert.True(game.Find(ShopScreen.OpenButton).GetComponent<DisableUIBeforeOnboarding>()!.IsVisible);
        for (var text = 0; text < 4; text++)
            ContinueText(game);
        Press(game, MenuTutorial, MainMenuScreen.PlayButton);
        game.StepUntil(() => game.State == GameState.Gameplay, "gameplay");
        Assert.True(Stored(game, MenuTutorial));

        WaitForStep<WaitForClickTutorialAction>(game, LevelTutorial);
        ContinueText(game);
        WaitForStep<WaitForButtonClickedTutorialAction>(game, LevelTutorial);
        game.ClickButton(HudScreen.PauseButtonName);
        Assert.False(game.Contexts.game.isPaused, "the tutorial takes every click but the one it asks for");
        Press(game, LevelTutorial, BoardBuilder.SpinButtonName);
        Press(game, LevelTutorial, OfferScreen.CardName(0));
        ContinueText(game);
        ContinueText(game);
        ContinueText(game);

        Assert.False(game.Contexts.game.hasCurrentTutorial);
        Assert.True(Stored(game, LevelTutorial));
        Assert.Contains("\"isTutorial\":true", File.ReadLines(Path.Combine(game.DataFolder, "mission_events.jsonl")).First());
        var spins = game.Contexts.game.spinCount.value;
        game.StepUntil(() => game.Find(BoardBuilder.SpinButtonName).GetComponent<Button>()!.IsInteractable(), "the next spin");
        game.ClickButton(BoardBuilder.SpinButtonName);
        Assert.Equal(spins + 1, game.Contexts.game.spinCount.value);
    }

    private static bool Stored(GameHarness game, string key) => game.Settings.GetInt(OnboardingService.StorageKey(key), 0) == 1;

    private static TutorialAction? Current(GameHarness game) =>
        game.Contexts.game.hasCurrentTutorialAction ? game.Contexts.game.currentTutorialAction.value : null;

    private static void WaitForStep<T>(GameHarness game, string key) where T : TutorialAction =>
        game.StepUntil(() => game.Contexts.game is { hasCurrentTutorial: true } g && g.currentTutorial.value.uniqueKey == key && Current(game) is T,
            $"a {typeof(T).Name} of '{key}'");

    /// <summary>Reads the text to its end, as a player waits for the hint, and clicks to move on.</summary>
    private static void ContinueText(GameHarness game)
    {
        game.StepUntil(() => Current(game) is WaitForClickTutorialAction, "a text to read", 1200);
        var step = Current(game);
        game.StepUntil(() => !game.Contexts.input.isTutorialClickBlocked, "the end of the typing");
        game.Host.Input.Click(Anywhere);
        game.StepUntil(() => Current(game) != step, "the next step");
    }

    /// <summary>Clicks the button the tutorial frames, once it can be pressed and is on screen.</summary>
    private static void Press(GameHarness game, string key, string buttonName)
    {
        WaitForStep<WaitForButtonClickedTutorialAction>(game, key);
        var step = Current(game);
        var button = game.Find(buttonName).GetComponent<Button>()!;
        game.StepUntil(() => button.IsInteractable() && ScreenPlacement.IsShown(button.SceneObject), $"'{buttonName}' to press", 1200);
        // A moment to see the frame around it, as a player does; the frame's hole is where the click goes through.
        game.Host.Step(15);
        game.ClickButton(buttonName);
        game.StepUntil(() => Current(game) != step, $"the step after pressing '{buttonName}'");
    }
}
