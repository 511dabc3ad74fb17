/*
 * Covers the way from the first scene to the main menu: the order of the scenes, the stored
 * language, level and starting state, and what happens when the content is broken. Stored values
 * are written through the harness before the boot, because the boot is what reads them. Most tests
 * boot in one call; the one about the early state steps the host itself to look at the game before
 * the first level is loaded. The failing boot works on a copy of the content, which is edited and
 * deleted again.
 */
using Pembrik.Common.Framework;
using Pembrik.Common.Localization;
using Pembrik.Core.Boot;
using Pembrik.Engine.Ui;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Levels;
using Pembrik.Scenes;
using Pembrik.Scenes.Interface;

namespace Pembrik.Tests.Flow;

public class BootFlowTests
{
    [Fact]
    public void TheBootLoadsItsScenesInOrderAndEndsInTheMainMenuOfTheStoredLevel()
    {
        using var game = new GameHarness();
        var loaded = new List<string>();
        // Subscribed before the boot, so that the boot scene itself is in the list.
        game.Host.Scenes.SceneLoaded += scene => loaded.Add(scene.Name);

        game.BootToMainMenu();

        Assert.Equal([SceneNames.Boot, SceneNames.Core, SceneNames.Interface, SceneNames.Meadow], loaded);
        Assert.Equal(SceneNames.Meadow, game.Host.Scenes.ActiveScene!.Name);
        Assert.Equal((0, 0), (game.Contexts.meta.currentZone.number, game.Contexts.meta.currentLevel.number));
        Assert.Equal("Meadow 1", game.Contexts.meta.currentLevel.levelConfig.name);
        Assert.Equal(GameResult.None, game.GameState.CurrentGameResult);
        Assert.True(game.BootStrapper!.IsDestroyed);
    }

    [Theory]
    [InlineData(LocalizationService.Language.IT, "Gioca", "Livello 1", "Raccogli", "Suoni: Sì")]
    [InlineData(LocalizationService.Language.KO, "플레이", "레벨 1", "받기", "소리: 켜짐")]
    // Not shipped with this build: English stands in.
    [InlineData(LocalizationService.Language.DE, "Play", "Level 1", "Collect", "Sound: On")]
    public void TheVisibleTextsAreShownInTheStoredLanguage(LocalizationService.Language language, string play, string dungeon, string collect, string sound)
    {
        using var game = new GameHarness(storedBefore: s => s.SetInt(LocalizationService.saveKey, (int)language));
        game.BootToMainMenu();

        Assert.Equal(play, Caption(game, MainMenuScreen.PlayButton));
        Assert.Equal(dungeon, game.Find("Dungeon").GetComponent<Label>()!.Text);
        Assert.Equal(collect, Caption(game, Scenes.Interface.GameOverReward.CollectButton));
        Assert.Equal(sound, Caption(game, Scenes.Interface.SettingsScreen.SoundToggle));
    }

    /// <summary>
    /// Inactive labels are included because some of these buttons belong to screens that are not
    /// open in the main menu.
    /// </summary>
    private static string Caption(GameHarness game, string button) =>
        game.Find(button).GetComponentInChildren<Label>(includeInactive: true)!.Text;

    [Fact]
    public void UntilTheBootsLevelLoadTheStateIsNone()
    {
        using var game = new GameHarness();
        var statesAtBootDone = new List<GameState>();
        GameScenes.Boot(game.Host.Runtime);
        // One step is enough to make the core container and the game state available, but not to
        // load a level. The handler has to be added in this gap, before the signal is raised.
        game.Host.Step();
        Assert.Equal(GameState.None, game.State);
        Assert.True(game.Contexts.meta.hasGameState);
        game.CoreContainer.Resolve<BootSignal>().BootDone += () => statesAtBootDone.Add(game.State);

        game.StepUntil(() => statesAtBootDone.Count > 0, "boot done");

        // The boot's level load entered the menu; the stored starting state is applied after this handler.
        Assert.Equal([GameState.MainMenu], statesAtBootDone);
    }

    [Theory]
    [InlineData(2, GameState.Gameplay)]
    [InlineData(1, GameState.MainMenu)]
    public void TheStoredStartingStateIsEnteredWhenTheBootIsDone(int stored, GameState expected)
    {
        using var game = new GameHarness(storedBefore: s => s.SetInt(GameStateService.StartingStateKey, stored));

        Assert.True(game.Boot());
        // The stored state is applied only after the boot's done signal, so the game gets a few
        // more frames before its state is read.
        game.Settle();

        Assert.Equal(expected, game.State);
    }

    /// <summary>
    /// Levels and zones count from 0 and their names from 1. Level 99 in zone 0 becomes 3, shown as
    /// "Meadow 4"; negative values become 0; level 7 in zone 1 ends at "Caves 4". A valid pair such
    /// as 1, 1 passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(99, 0, 0, 3, "Meadow 4")]
    [InlineData(-5, -3, 0, 0, "Meadow 1")]
    [InlineData(1, 1, 1, 1, "Caves 2")]
    [InlineData(7, 1, 1, 3, "Caves 4")]
    public void AStoredLevelOrZoneOutOfRangeIsClampedAndStoredClamped(int level, int zone, int expectedZone, int expectedLevel, string expectedName)
    {
        using var game = new GameHarness(storedBefore: s =>
        {
            s.SetInt(SaveLevelSystem.LevelKey, level);
            s.SetInt(SaveLevelSystem.ZoneKey, zone);
        });

        game.BootToMainMenu();
        game.Settle();

        Assert.Equal(expectedName, game.Contexts.meta.currentLevel.levelConfig.name);
        // The corrected numbers must also replace the stored ones, or the next boot would read the
        // bad values again.
        Assert.Equal(expectedLevel, game.Settings.GetInt(SaveLevelSystem.LevelKey));
        Assert.Equal(expectedZone, game.Settings.GetInt(SaveLevelSystem.ZoneKey));
    }

    /// <summary>
    /// Each row breaks one file by a text replacement: a number the zone list rejects, or a missing
    /// Italian text. Unlike German above, Italian is shipped, so a gap in it is an error and gets
    /// no English in its place.
    /// </summary>
    [Theory]
    [InlineData("config/levels.json", "\"loopAgainFrom\": 1", "\"loopAgainFrom\": 3", "config/levels.json: ZoneList 'Zones', field 'loopAgainFrom'")]
    [InlineData("localization.json", "\"IT\": \"Gioca\",", "", "localization.json: row 'menu.play', field 'IT': the row has no IT text")]
    public void AContentErrorStopsTheBootAndIsShownOnTheLoadingScreen(string file, string text, string replacement, string shown)
    {
        var content = Content.GameContentCopy.Create();
        var path = Path.Combine(content, file);
        var original = File.ReadAllText(path);
        // If the content changes and the text is no longer there, Replace would do nothing and the
        // boot would succeed; this check names the real cause.
        Assert.Contains(text, original);
        File.WriteAllText(path, original.Replace(text, replacement));
        try
        {
            using var game = new GameHarness(contentFolder: content);
            // The error is expected here, so the host must not turn it into an exception that ends
            // the test.
            game.Host.ThrowOnError = false;

            Assert.False(game.Boot());

            var screen = game.Host.Scenes.GetSceneByName(SceneNames.Boot)!.GetRootObjects()
                .Select(o => o.GetComponent<BootLoadingScreenView>()).Single(v => v != null)!;
            Assert.Contains(shown, screen.FailureMessage);
            // Ten more frames show that the message stays on the label and that the boot does not
            // carry on: the core scene is still missing and the bootstrapper still exists.
            game.Host.Step(10);
            Assert.Contains(shown, screen.statusLabel!.Text);
            Assert.Null(game.Host.Scenes.GetSceneByName(SceneNames.Core));
            Assert.False(game.BootStrapper!.IsDestroyed);
        }
        finally
        {
            // The harness is declared inside the try block, so it is disposed before its content
            // folder is deleted, also when a check fails.
            Directory.Delete(content, recursive: true);
        }
    }
}
