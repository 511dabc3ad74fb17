using System.Numerics;
using Pembrik.Common.Localization;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Onboarding;
using Pembrik.Scenes;
using Pembrik.Scenes.Interface;
using Pembrik.Scenes.Level;

using Language = Pembrik.Common.Localization.LocalizationService.Language;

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
        ContinueText(game, LeavesTheFightClear);
        WaitForStep<WaitForButtonClickedTutorialAction>(game, LevelTutorial);
        game.Host.Step(15);
        LeavesTheFightClear(game);
        game.ClickButton(HudScreen.PauseButtonName);
        Assert.False(game.Contexts.game.isPaused, "the tutorial takes every click but the one it asks for");
        Press(game, LevelTutorial, BoardBuilder.SpinButtonName);
        OnlyTheFramedCardLooksPressable(game);
        Press(game, LevelTutorial, OfferScreen.CardName(0));
        ContinueText(game, LeavesTheFightClear);
        ContinueText(game, LeavesTheFightClear);
        ContinueText(game, LeavesTheFightClear);

        Assert.False(game.Contexts.game.hasCurrentTutorial);
        Assert.True(Stored(game, LevelTutorial));
        Assert.Contains("\"isTutorial\":true", File.ReadLines(Path.Combine(game.DataFolder, "mission_events.jsonl")).First());
        var spins = game.Contexts.game.spinCount.value;
        game.StepUntil(() => game.Find(BoardBuilder.SpinButtonName).GetComponent<Button>()!.IsInteractable(), "the next spin");
        game.ClickButton(BoardBuilder.SpinButtonName);
        Assert.Equal(spins + 1, game.Contexts.game.spinCount.value);
    }

    /// <summary>
    /// The first level's first text, paused over with the back key and the language switched in the pause's settings:
    /// none of those clicks moves the tutorial on, and back in the level the same text shows, whole, in the new
    /// language (Italian, longer than the text typed).
    /// </summary>
    [Fact]
    public void TheClicksOfAPauseOverATutorialTextAreThePausesAndTheTextComesBackInTheLanguageChosenThere()
    {
        using var game = new GameHarness(tutorials: true, storedBefore: s => s.SetInt(LocalizationService.saveKey, (int)Language.JA));
        game.BootToMainMenu();
        for (var text = 0; text < 4; text++)
            ContinueText(game);
        Press(game, MenuTutorial, MainMenuScreen.PlayButton);
        WaitForStep<WaitForClickTutorialAction>(game, LevelTutorial);
        var step = Current(game);
        var message = game.Find(TutorialScreens.TextName(LevelTutorial, 0)).GetComponentInChildren<Label>()!;
        game.StepUntil(() => !game.Contexts.input.isTutorialClickBlocked, "the end of the typing");

        game.Host.Input.TapKey(Key.Escape);
        game.Host.Step(30);
        Assert.True(game.Contexts.game.isPaused);
        ScreenTour.Switch(game, SettingsScreen.PauseOpenButton, Language.IT);
        game.ClickButton(PauseOverlay.ResumeButton);
        game.Host.Step(30);

        Assert.False(game.Contexts.game.isPaused);
        Assert.Same(step, Current(game));
        var italian = game.CoreContainer.Resolve<LocalizationService>().GetLocalizedText(TutorialScreens.StepCode(LevelTutorial, 0), Language.IT);
        Assert.Equal(SpriteTokens.Expand(italian), message.Text);
        Assert.True(message.VisibleCharacters < 0, "the text shows whole");
        ContinueText(game);
        WaitForStep<WaitForButtonClickedTutorialAction>(game, LevelTutorial);
    }

    /// <summary>
    /// The forced first pick: the buttons the step holds (Skip, Reroll, Backpack) are drawn as unable to act, take no
    /// press and leave the offer up, while the framed card stays ready.
    /// </summary>
    private static void OnlyTheFramedCardLooksPressable(GameHarness game)
    {
        WaitForStep<WaitForButtonClickedTutorialAction>(game, LevelTutorial);
        var card = game.Find(OfferScreen.CardName(0)).GetComponent<Button>()!;
        game.StepUntil(() => card.IsInteractable() && ScreenPlacement.IsShown(card.SceneObject), "the framed card", 1200);
        var step = Current(game);
        foreach (var name in new[] { OfferScreen.SkipButton, OfferScreen.RerollButton, BoardBuilder.BackpackButtonName })
        {
            var held = game.Find(name).GetComponent<Button>()!;
            Assert.True(held.GetComponent<HeldByTutorialPress>()!.IsHeld, $"'{name}' is held by the step");
            Assert.False(held.IsInteractable(), $"'{name}' takes no press");
            Assert.Equal(held.DisabledTint, held.TargetGraphic!.StateTint);
            game.ClickButton(name);
            Assert.Same(step, Current(game));
            Assert.Equal(held.DisabledTint, held.TargetGraphic!.StateTint);
        }
        Assert.Equal(GameSubState.ItemPick, game.GameState.CurrentSubState);
    }

    private static bool Stored(GameHarness game, string key) => game.Settings.GetInt(OnboardingService.StorageKey(key), 0) == 1;

    private static TutorialAction? Current(GameHarness game) =>
        game.Contexts.game.hasCurrentTutorialAction ? game.Contexts.game.currentTutorialAction.value : null;

    private static void WaitForStep<T>(GameHarness game, string key) where T : TutorialAction =>
        game.StepUntil(() => game.Contexts.game is { hasCurrentTutorial: true } g && g.currentTutorial.value.uniqueKey == key && Current(game) is T,
            $"a {typeof(T).Name} of '{key}'");

    /// <summary>
    /// The first level's text on screen covers none of what it talks about: the hero's health bar, the turn badge,
    /// the hero and the enemies with their bars, nor the target it frames.
    /// </summary>
    private static void LeavesTheFightClear(GameHarness game)
    {
        var shown = game.Host.Scenes.LoadedScenes.SelectMany(scene => scene.GetRootObjects())
            .SelectMany(root => root.GetComponentsInChildren<Transform>(includeInactive: true))
            .Where(t => t.SceneObject.Name.StartsWith(TutorialScreens.BrainName(LevelTutorial) + " / text", StringComparison.Ordinal)
                && ScreenPlacement.IsShown(t.SceneObject) && CanvasGroup.StateAt(t.SceneObject).Interactable)
            .Select(t => (t.SceneObject.Name, ((RectTransform)t).ScreenRect)).ToList();
        // The text of the step now; the one before may still be fading out.
        var (name, box) = Assert.Single(shown);
        var camera = ScreenPlacement.MainCamera(game.Host.Scenes)!;
        Rect Around(Vector3 at, float halfWidth, float up, float down)
        {
            var topLeft = camera.WorldToScreen(new Vector2(at.X - halfWidth, at.Y + up));
            var bottomRight = camera.WorldToScreen(new Vector2(at.X + halfWidth, at.Y - down));
            return Rect.FromEdges(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);
        }
        var covered = new List<(string What, Rect Where)>
        {
            ("the health bar", ((RectTransform)game.Find("Player Health").Transform).ScreenRect),
            ("the turn badge", ((RectTransform)game.Find(FightInterface.TurnBadgeName).Transform).ScreenRect),
        };
        // Each character from the top of its bar (and its number) down to its feet.
        foreach (var character in game.Contexts.game.GetEntities().Where(e => (e.isPlayer || e.isEnemy) && e.hasTransform && !e.isKilled))
            covered.Add((character.isPlayer ? "the hero" : "an enemy and its bar", Around(character.transform.instance.Position, 1.3f, 1.1f, 0.8f)));
        foreach (var hole in game.Host.Scenes.LoadedScenes.SelectMany(scene => scene.GetRootObjects())
            .SelectMany(root => root.GetComponentsInChildren<FollowTutorialTargetRectBehaviour>())
            .Where(f => f.Target is not null && ScreenPlacement.IsShown(f.SceneObject)))
            covered.Add(($"its target '{hole.targetKey}'", hole.Target!.ScreenRect));
        foreach (var (what, where) in covered)
        {
            var overlap = box.Intersect(where);
            Assert.True(overlap.Width * overlap.Height == 0, $"'{name}' at {box} covers {what} at {where}");
        }
    }

    /// <summary>Reads the text to its end, as a player waits for the hint, and clicks to move on.</summary>
    private static void ContinueText(GameHarness game, Action<GameHarness>? whileShown = null)
    {
        game.StepUntil(() => Current(game) is WaitForClickTutorialAction, "a text to read", 1200);
        var step = Current(game);
        game.StepUntil(() => !game.Contexts.input.isTutorialClickBlocked, "the end of the typing");
        whileShown?.Invoke(game);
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
