/*
 * Checks that the menu after a run shows the same set of panels as the menu after boot. One theory
 * takes a snapshot with `Shown`, starts a run, leaves it by the named way and, once the menu is
 * back and still, compares a second snapshot with the first. The helpers each play one part of a
 * way out and are combined in the switch. Giving up from the pause leads straight to the menu,
 * while ways that end on the result card need `Collect` to get there.
 */
using Pembrik.Common.Util;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Ui;
using Pembrik.Features.Pause;
using Pembrik.Scenes.Interface;
using Pembrik.Scenes.Level;

namespace Pembrik.Tests.Flow;

/// <summary>
/// However a run ends (given up from the pause over any of its panels, given up on the revive offer, revived and
/// won, or lost outright) the menu it leads to shows nothing of the run: the same panels as a menu fresh from boot.
/// </summary>
public class RunPanelsFlowTests
{
    /// <summary>Every open window of the loaded scenes, and the item offer and backpack, which are panels of their own.</summary>
    private static SortedSet<string> Shown(GameHarness game)
    {
        // Windows are named by scene path, so a failure says which one was left open. The ordinal
        // sort keeps the order the same under any culture.
        var shown = new SortedSet<string>(game.Host.Scenes.LoadedScenes
            .SelectMany(scene => scene.GetRootObjects())
            .SelectMany(root => root.GetComponentsInChildren<Pembrik.Common.Gui.Windows.Window>(includeInactive: true))
            .Where(window => window.IsActive && window.SceneObject.ActiveInHierarchy)
            .Select(window => window.Transform.GetScenePath()), StringComparer.Ordinal);
        foreach (var panel in new[] { OfferScreen.ScreenName, BackpackScreen.ScreenName })
        {
            // Being active is not enough: a panel faded to zero alpha is still active but
            // invisible, so it doesn't count as shown.
            if (game.Find(panel) is { ActiveInHierarchy: true } found && CanvasGroup.StateAt(found).Alpha > 0f)
                shown.Add(panel);
        }
        return shown;
    }

    private static void PressBack(GameHarness game)
    {
        game.Host.Input.TapKey(Key.Escape);
        game.Host.Step(10);
    }

    private static void Die(GameHarness game)
    {
        var player = game.Contexts.game.playerEntity!;
        player.ReplaceHealth(0);
        player.isKilled = true;
        // Either window ends the wait, because a death leads to the revive offer when a video can
        // be had and straight to the result card when not. The caller has to know which one it
        // expects.
        game.StepUntil(() => game.IsOpen(RevivePanel.WindowName) || game.IsOpen("Game Over"), "the end of the hero");
        game.Host.Step(30);
    }

    private static void GiveUpFromThePause(GameHarness game)
    {
        // Paused as the player can reach it: the pause button where it is not covered, else the back key.
        var pause = game.CoreContainer.Resolve<PauseService>();
        // Over the item offer this click doesn't reach the button, so the pause state decides
        // whether the back key is needed. Pressing it regardless would send a second command to a
        // pause already open.
        game.ClickButton(HudScreen.PauseButtonName);
        game.Host.Step(30);
        if (!pause.IsPaused)
            PressBack(game);
        Assert.True(pause.IsPaused, "the pause opens");
        game.Host.Step(30);
        game.ClickButton(PauseOverlay.GiveUpButtonName);
        // Giving up asks for confirmation first; the run ends only with this answer.
        game.Click(MenuFlowTests.Answer(game, GiveUpButton.Yes));
    }

    private static void Collect(GameHarness game)
    {
        game.StepUntil(() => game.IsOpen("Game Over"), "the result card");
        // Two and a half seconds for the card to play out before its button is pressed.
        game.Host.Step(150);
        game.ClickButton(GameOverReward.CollectButton);
    }

    /// <summary>
    /// Each name must match a case of the switch word for word. The switch has no default, so an
    /// unmatched name would leave the run going and never lead to the menu.
    /// </summary>
    public static TheoryData<string> WaysOut =>
    [
        "give up from the pause",
        "give up from the pause over the item offer",
        "give up from the pause over the backpack",
        "the run ends under the revive offer",
        "escape on the revive offer, then give up and collect",
        "revive, then win and collect",
        "lose without a video and collect",
    ];

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void NoPanelOfARunOutlivesItsEnd(string wayOut)
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        game.Host.Step(30);
        // The measure for the end of the test, taken before play is pressed so that nothing of a
        // run can be in it.
        var freshMenu = Shown(game);
        game.ClickButton(MainMenuScreen.PlayButton);
        game.StepUntil(() => game.Contexts.game.GetEntities().Any(e => e.isEnemy), "the first enemy");
        game.Host.Step(30);

        switch (wayOut)
        {
            case "give up from the pause":
                GiveUpFromThePause(game);
                break;
            case "give up from the pause over the item offer":
                ScreenTour.SpinToTheOffer(game);
                GiveUpFromThePause(game);
                break;
            case "give up from the pause over the backpack":
                game.ClickButton(BoardBuilder.BackpackButtonName);
                game.Host.Step(30);
                GiveUpFromThePause(game);
                break;
            case "the run ends under the revive offer":
                Die(game);
                // Calls the button's component directly, without opening the pause or confirming,
                // so the run ends while the revive window is still up.
                game.Find(PauseOverlay.GiveUpButtonName).GetComponent<GiveUpButton>()!.GiveUp();
                break;
            case "escape on the revive offer, then give up and collect":
                Die(game);
                PressBack(game);
                Assert.True(game.IsOpen(RevivePanel.WindowName), "the back key leaves the revive offer up");
                Assert.False(game.CoreContainer.Resolve<PauseService>().IsPaused, "the back key opens no pause under the revive offer");
                game.ClickButton(RevivePanel.GiveUpButton);
                Collect(game);
                break;
            case "revive, then win and collect":
                Die(game);
                game.ClickButton(RevivePanel.ReviveButton);
                // Same wait as for any rewarded video: four seconds, then the end card can be
                // closed. The win comes only after the revive has put the hero back in the run.
                game.Host.Step(4 * 60);
                game.ClickButton(RewardedVideoScreen.CloseButton);
                game.Host.Step(30);
                game.TypeInConsole("FinishLevel Success");
                Collect(game);
                break;
            case "lose without a video and collect":
                // Has to come before the death, since it decides whether the revive is offered.
                // `Die` then returns on the result card and `Collect` can follow at once.
                game.TypeInConsole("RewardedVideos false");
                Die(game);
                Collect(game);
                break;
        }

        // The state alone is not enough, as a level may still be loading under it. The cover and a
        // further second follow, so a panel still fading out isn't taken for one left open.
        game.StepUntil(() => game.State == GameState.MainMenu && !game.Contexts.meta.hasLevelLoading, "the main menu");
        game.WaitForTheCoverToLift();
        game.Host.Step(60);
        Assert.Equal(GameSubState.None, game.GameState.CurrentSubState);
        // Equality works both ways: a panel left over from the run fails, and so does a menu panel
        // that didn't come back.
        Assert.Equal(freshMenu, Shown(game));
        Assert.Empty(game.Host.Errors);
    }
}
