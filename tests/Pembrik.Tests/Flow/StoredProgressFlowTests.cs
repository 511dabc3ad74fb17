/*
 * Checks that changes to the wallet, stats, perks, skins, tutorials and levels reach the disk
 * within a frame or at quit, and what the player is told when nothing can be saved. A test makes
 * its change through the game's services or buttons, steps the game, and then opens a second
 * PlayerSettingsStore on the same data folder, so it compares with the disk and not with the
 * game's memory. That store has to be opened after the step being checked. The tests of failing
 * saves hand the harness an unusable folder or a reason to only read it, and delete their
 * temporary folders at the end.
 */
using Pembrik.Common.Storage;
using Pembrik.Engine.Storage;
using Pembrik.Engine.Ui;
using Pembrik.Features.CharacterProgression;
using Pembrik.Features.CharacterProgression.Perks;
using Pembrik.Features.Onboarding;
using Pembrik.Features.Resources;
using Pembrik.Features.Skins;
using Pembrik.Scenes.Interface;

namespace Pembrik.Tests.Flow;

/// <summary>What changes stored progress is on disk a frame later, without a quit, as a kill would find it.</summary>
public class StoredProgressFlowTests
{
    /// <summary>
    /// Credited before each change so that the purchases can be paid. If a price rose above it, the
    /// TryPurchase assertions would fail before anything about saving was checked.
    /// </summary>
    private const int StartingCoins = 5000;

    /// <summary>A change to stored progress, made as its button does; returns the keys it changed besides the wallet.</summary>
    private delegate string[] Change(GameHarness game);

    /// <summary>
    /// The names serve as theory rows and in failure messages. An entry added here is run at each
    /// of the moments without further work. An empty array means that only the wallet changed,
    /// which is compared for every entry anyway.
    /// </summary>
    private static readonly Dictionary<string, Change> Changes = new()
    {
        ["coins gained"] = game =>
        {
            game.CoreContainer.Resolve<ResourceService>().Add(ResourceType.Coin, 11);
            return [];
        },
        ["stat bought"] = game =>
        {
            var stats = game.CoreContainer.Resolve<CharacterStatService>();
            // Paying and raising the stat are separate calls, so a save that held one without the
            // other would show up as a difference on disk.
            Assert.True(game.CoreContainer.Resolve<ResourceService>().TryPurchase(ResourceType.Coin, stats.GetStatPrice()));
            game.CoreContainer.Resolve<CharacterProgressionService>().UpgradeStat(StatType.Attack);
            return [ProgressionKeys.AttackStat];
        },
        ["perk bought"] = game =>
        {
            var perk = game.CoreContainer.Resolve<PerksService>().perkList[0];
            Assert.True(game.CoreContainer.Resolve<ResourceService>().TryPurchase(ResourceType.Coin, perk.price));
            // The slot is found by the perk's type and gives both the write and the key, so the
            // key returned is the one the level is stored under.
            var slot = PerkLevels.Find(perk.typeConfig.type)!;
            slot.Write(game.Contexts.meta, game.CoreContainer.Resolve<PerksService>().GetLevelOfUpgrade(perk));
            return [slot.Key];
        },
        ["skin token bought"] = game =>
        {
            var skins = game.CoreContainer.Resolve<SkinService>();
            // The skin has to be locked still and priced in coins, the only currency the test
            // credits. First throws if the content has no such skin.
            var skin = skins.GetSkinsConfig().skins.First(s => !skins.IsUnlocked(s) && s.priceType == ResourceType.Coin);
            Assert.True(skins.TryBuyToken(skin));
            // These are the keys a token purchase may touch. One token need not write them all,
            // and the test skips those the storage does not hold.
            return [SkinKeys.TokensOf(skin), SkinKeys.UnlockedOf(skin), SkinKeys.MultiplierOf(skin.rarity)];
        },
        ["tutorial finished"] = game =>
        {
            var key = OnboardingService.StorageKey("stored-progress-test");
            // Passed without a forced save, so the change has to reach the disk through the
            // frame's own save pass or the quit.
            game.CoreContainer.Resolve<OnboardingService>().SetTutorialFinished("stored-progress-test", isFinished: true, forceSave: false);
            return [key];
        },
    };

    /// <summary>
    /// These texts are both the row labels and the values the theory compares to choose its branch,
    /// so a new moment needs a constant, a place in the array below and handling in the test.
    /// </summary>
    private const string NextFrame = "the next frame";
    private const string NextFrameTimeStopped = "the next frame, with the time scale at 0";
    private const string QuitAtOnce = "a quit before another frame";

    /// <summary>
    /// Crosses every change with every moment: 5 changes at 3 moments give 15 rows.
    /// </summary>
    public static TheoryData<string, string> ChangesAndWhenTheyAreLooked()
    {
        var data = new TheoryData<string, string>();
        foreach (var change in Changes.Keys)
        {
            foreach (var when in new[] { NextFrame, NextFrameTimeStopped, QuitAtOnce })
                data.Add(change, when);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ChangesAndWhenTheyAreLooked))]
    public void AChangeIsOnDiskWithItsPriceByTheNextFrameOrQuit(string change, string when)
    {
        // With a time scale of 0 no physics step runs, so a save that depended on one would miss
        // the disk in that row.
        var timeScale = when == NextFrameTimeStopped ? 0f : 1f;
        using var game = new GameHarness();
        game.BootToMainMenu();
        game.CoreContainer.Resolve<ResourceService>().Add(ResourceType.Coin, StartingCoins);
        game.Settle();
        // Set only after the starting coins have settled at normal speed. The second Settle then
        // runs at the new scale, so the change below is not mixed with earlier ones.
        game.Host.Runtime.Time.TimeScale = timeScale;
        game.Settle();

        var keys = Changes[change](game);
        // In the quit row no frame runs after the change, so the quit event has to write it by
        // itself.
        if (when == QuitAtOnce)
            game.Setup.ApplicationEvents.OnApplicationQuit();
        else
            game.Host.Step();

        var disk = new PlayerSettingsStore(game.DataFolder);
        var storage = game.CoreContainer.Resolve<IStorageService>();
        var coins = ResourceKeys.Of(ResourceType.Coin);
        Assert.True(game.Contexts.meta.storedResources.values[ResourceType.Coin] == disk.GetInt(coins), $"{change}: coins on disk");
        foreach (var key in keys.Where(storage.HasKey))
            Assert.True(storage.GetInt(key) == disk.GetInt(key), $"{change}: {key} on disk");
        // The loop above skips keys missing from the storage, so it would pass if none had been
        // written. This asks for at least one of them on disk, unless the change names no keys.
        Assert.True(keys.Length == 0 || keys.Any(disk.HasKey), $"{change}: none of its keys reached the disk");
    }

    [Fact]
    public void SavesCoalesceToOneWriteAFrameAndNoneWhenNothingChanged()
    {
        var disk = new CountingDisk();
        using var game = new GameHarness(disk: disk);
        game.BootToMainMenu();
        game.Settle();
        var resources = game.CoreContainer.Resolve<ResourceService>();

        var before = disk.Writes;
        game.Host.Step(30);
        Assert.True(before == disk.Writes, "frames that changed nothing wrote");

        // Two wallet changes and a save request give three causes to save in one frame, and one
        // write is expected for them together.
        resources.Add(ResourceType.Coin, 5);
        resources.Add(ResourceType.Gem, 2);
        game.Contexts.meta.flagSaveRequest = true;
        // Three physics steps fall in this one frame.
        game.Host.Step(1, frameTime: 0.065f);
        Assert.True(before + 1 == disk.Writes, $"{disk.Writes - before} writes for one frame of changes");

        // The request is raised but adding 0 coins leaves every value as it was, so the count has
        // to stay at one write above the start.
        game.Contexts.meta.flagSaveRequest = true;
        resources.Add(ResourceType.Coin, 0);
        game.Host.Step(5);
        Assert.True(before + 1 == disk.Writes, "a request that changed nothing wrote");
    }

    /// <param name="physicsStep">
    /// Whether the frame after the click has a physics step: a window's frame may come before the next one, and then
    /// the frame's save pass alone writes what the click changed, bonus and next level alike.
    /// </param>
    // The rows without a physics step in the frame after the click are the split: a save between the credit and the
    // store of the next level. The video's rows collect the bonus it doubled.
    [Theory]
    [InlineData("Success", 1, true, false)]
    [InlineData("Success", 1, false, false)]
    [InlineData("Failure", 0, true, false)]
    [InlineData("Failure", 0, false, false)]
    [InlineData("Success", 1, true, true)]
    [InlineData("Success", 1, false, true)]
    [InlineData("Failure", 0, false, true)]
    public void CollectPutsTheLevelReachedAndTheRewardOnDiskOneFrameLater(string result, int levelAfter, bool physicsStep, bool doubledByTheVideo)
    {
        using var game = new GameHarness(development: true);
        game.BootToMainMenu();
        game.ClickButton(MainMenuScreen.PlayButton);
        game.Settle();
        var tally = game.Contexts.meta.roundResources.values;
        tally[ResourceType.Coin] = 50;
        tally[ResourceType.Key] = 1;
        tally[ResourceType.Gem] = 2;
        // The dictionary was edited in place, which the context does not notice. Replacing the
        // component with it announces the change to whatever reacts to the tally.
        game.Contexts.meta.ReplaceRoundResources(tally);
        game.Setup.Console!.Execute($"FinishLevel {result}");
        game.StepUntil(() => game.State == GameState.GameOver, $"{result}: game over");
        // Game over comes before the button can be used, so the click has to wait until it is
        // interactable.
        game.StepUntil(() => game.Find(GameOverReward.CollectButton).GetComponent<Button>()!.IsInteractable(), $"{result}: the collect button");
        if (doubledByTheVideo)
        {
            // Read before the video, so that the doubling is checked against what the level really
            // gave and not against the 50 set above.
            var coins = game.Contexts.meta.roundResources.values[ResourceType.Coin];
            game.StepUntil(() => game.Find(GameOverReward.DoubleButton).GetComponent<Button>()!.IsInteractable(), $"{result}: the double button");
            game.ClickButton(GameOverReward.DoubleButton);
            // The video's end card takes the clicks until it is closed.
            game.Host.Step(4 * 60);
            game.ClickButton(RewardedVideoScreen.CloseButton);
            game.StepUntil(() => game.Find(GameOverReward.CollectButton).GetComponent<Button>()!.IsInteractable(), $"{result}: the collect button after the video");
            Assert.Equal(2 * coins, game.Contexts.meta.roundResources.values[ResourceType.Coin]);
        }
        // Copies, because the game's own dictionaries may change once the reward is paid. What is
        // owed is the wallet before the click plus the reward: 10 coins held and 50 won must read
        // 60 on disk.
        var reward = new Dictionary<ResourceType, int>(game.Contexts.meta.roundResources.values);
        var wallet = new Dictionary<ResourceType, int>(game.Contexts.meta.storedResources.values);
        Assert.True(reward[ResourceType.Coin] > 0, $"{result}: the level gave no coins to check");

        // No quit: one frame after the click is what a kill right then leaves.
        game.ClickButton(GameOverReward.CollectButton);
        // A scale of 0 keeps physics steps out of this single frame. It goes back to 1 straight
        // after, since the level load waited for below needs those steps.
        game.Host.Runtime.Time.TimeScale = physicsStep ? 1f : 0f;
        game.Host.Step();
        game.Host.Runtime.Time.TimeScale = 1f;
        var disk = new PlayerSettingsStore(game.DataFolder);
        Assert.True(levelAfter == disk.GetInt(Features.Levels.SaveLevelSystem.LevelKey), $"{result}: the level on disk a frame after the click");
        foreach (var type in new[] { ResourceType.Coin, ResourceType.Key, ResourceType.Gem })
        {
            // A type missing from either dictionary counts as 0.
            var owed = wallet.GetValueOrDefault(type) + reward.GetValueOrDefault(type);
            Assert.True(owed == disk.GetInt(ResourceKeys.Of(type)), $"{result}: {type} on disk a frame after the click");
        }

        // Once the menu is back, the disk holds what the game shows, and the flight paid nothing twice.
        game.WaitForLevelLoad();
        game.StepUntil(() => game.State == GameState.MainMenu, $"{result}: the main menu");
        game.Settle(120);
        // Opened again so that it shows the folder as it is now, not as it was a frame after the
        // click.
        disk = new PlayerSettingsStore(game.DataFolder);
        Assert.Equal((0, levelAfter), game.CurrentLevel);
        Assert.True(levelAfter == disk.GetInt(Features.Levels.SaveLevelSystem.LevelKey), $"{result}: the level on disk on the menu");
        foreach (var type in new[] { ResourceType.Coin, ResourceType.Key, ResourceType.Gem })
        {
            var owed = wallet.GetValueOrDefault(type) + reward.GetValueOrDefault(type);
            Assert.True(owed == game.Contexts.meta.storedResources.values.GetValueOrDefault(type), $"{result}: {type} in the wallet on the menu");
            Assert.True(owed == disk.GetInt(ResourceKeys.Of(type)), $"{result}: {type} on disk on the menu");
        }
    }

    [Fact]
    public void WhenNothingCanBeSavedThePlayerIsToldOnceAndWhy()
    {
        // The random name keeps tests that run at the same time out of each other's folders.
        var parent = Path.Combine(Path.GetTempPath(), "pembrik-flow-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(parent);
        try
        {
            // A file where the data folder belongs: every save fails, whoever runs the game.
            var dataFolder = Path.Combine(parent, "data");
            File.WriteAllText(dataFolder, "not a folder");
            using var game = new GameHarness(dataFolder: dataFolder);
            game.BootToMainMenu();
            game.Settle();

            Assert.True(game.IsOpen(SaveProblemScreen.WindowName), "the notice did not show");
            var reason = game.Find(SaveProblemScreen.ReasonName).GetComponent<Label>()!.Text;
            // The notice shows the path shortened, so the full path might not be found in its
            // text.
            Assert.Contains(Features.Save.SaveProblemNotice.Shortened(dataFolder), reason, StringComparison.Ordinal);
            Assert.Contains("file stands where the data folder", reason, StringComparison.Ordinal);

            game.ClickButton(SaveProblemScreen.OkButton);
            // Gives the game something new to save, which fails again. The notice was already
            // dismissed and has to stay closed.
            game.CoreContainer.Resolve<ResourceService>().Add(ResourceType.Coin, 3);
            game.Settle(10);
            Assert.False(game.IsOpen(SaveProblemScreen.WindowName), "the notice came back");
        }
        finally
        {
            // The game is declared inside the try block, so it is disposed before this runs and no
            // longer uses the folder.
            Directory.Delete(parent, recursive: true);
        }
    }

    /// <summary>Why a copy only reads its folder, and the words that say so.</summary>
    [Theory]
    [InlineData(SettingsSaveProblemKind.InUse, "already running with the data folder")]
    [InlineData(SettingsSaveProblemKind.LockUnavailable, "could not be locked against another copy")]
    public void ACopyThatOnlyReadsItsFolderSaysSoForAsLongAsItRunsAndWritesNothingThere(SettingsSaveProblemKind why, string words)
    {
        var folder = Path.Combine(Path.GetTempPath(), "pembrik-flow-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The reason is handed to the harness directly, so no second copy of the game has to
            // hold the folder.
            var readOnly = new SettingsSaveProblem(why, folder, "held");
            using var game = new GameHarness(development: true, dataFolder: folder, readOnlyBecause: readOnly);
            game.BootToMainMenu();
            Assert.True(game.IsOpen(SaveProblemScreen.WindowName), "the notice did not show");
            Assert.Contains(words, game.Find(SaveProblemScreen.ReasonName).GetComponent<Label>()!.Text, StringComparison.Ordinal);
            // The card and the strip take turns: the strip stays hidden while the card is open and
            // shows once it is closed.
            Assert.False(game.Find(SaveProblemScreen.BannerName).ActiveInHierarchy, "the strip showed under the card");
            game.ClickButton(SaveProblemScreen.OkButton);
            game.Settle();
            Assert.True(game.Find(SaveProblemScreen.BannerName).ActiveInHierarchy, "nothing on the menu says nothing is kept");

            game.ClickButton(MainMenuScreen.PlayButton);
            game.Settle();
            Assert.Equal(GameState.Gameplay, game.State);
            Assert.True(game.Find(SaveProblemScreen.BannerName).ActiveInHierarchy, "nothing in play says nothing is kept");
            game.Setup.Console!.Execute("FinishLevel Failure");
            game.StepUntil(() => game.State == GameState.GameOver, "game over");
            Assert.True(game.Find(SaveProblemScreen.BannerName).ActiveInHierarchy, "nothing at the game's end says nothing is kept");
            // Quitting is the last moment at which the game could write, so the folder, empty from
            // the start, is checked after it.
            game.Setup.ApplicationEvents.OnApplicationQuit();

            Assert.Empty(Directory.GetFileSystemEntries(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AGameThatSavesShowsNoNotice()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        // The same kind of change that fails in the tests above, made here with a folder that can
        // be written.
        game.CoreContainer.Resolve<ResourceService>().Add(ResourceType.Coin, 3);
        game.Settle(10);
        Assert.False(game.IsOpen(SaveProblemScreen.WindowName));
    }

    private sealed class CountingDisk : SettingsDisk
    {
        public int Writes { get; private set; }

        /// <summary>
        /// Takes one flush of the folder as one write. The base call has to stay, or the flush
        /// itself would no longer be done.
        /// </summary>
        public override void FlushFolder(string folder)
        {
            Writes++;
            base.FlushFolder(folder);
        }
    }

    [Fact]
    public void APathLongerThanTheSystemTakesIsShortenedInTheMiddleToFitTheCard()
    {
        // Only named here, not created. The 20 folder names below have 242 characters each, 4,840
        // in all before the separators, so the whole path is too long although each name is under
        // the usual limit of 255.
        var parent = Path.Combine(Path.GetTempPath(), "pembrik-flow-" + Guid.NewGuid().ToString("N"));
        // Past the 4096 bytes of a path: the folder can never be made, so the notice opens and names it.
        var dataFolder = Path.Combine([parent, .. Enumerable.Range(0, 20).Select(i => $"{i:D2}" + new string('d', 240)), "data"]);
        try
        {
            using var game = new GameHarness(dataFolder: dataFolder);
            game.BootToMainMenu();
            game.Settle();

            Assert.True(game.IsOpen(SaveProblemScreen.WindowName), "the notice did not show");
            var reason = game.Find(SaveProblemScreen.ReasonName).GetComponent<Label>()!.Text;
            // A path without spaces is a single word, so the longest word of the text shows
            // whether the path was cut enough to fit.
            var longest = reason.Split(' ').MaxBy(word => word.Length)!;
            Assert.True(longest.Length <= Features.Save.SaveProblemNotice.LongestWord, $"a word of {longest.Length} characters: {longest}");
            Assert.Contains(Features.Save.SaveProblemNotice.Shortened(dataFolder), reason, StringComparison.Ordinal);
            // The cut falls in the middle, so the last folder's name is still readable at the end.
            Assert.EndsWith("data", Features.Save.SaveProblemNotice.Shortened(dataFolder), StringComparison.Ordinal);
        }
        finally
        {
            // The folder may never have been made, and deleting a missing one throws, which would
            // hide the test's own result.
            if (Directory.Exists(parent))
                Directory.Delete(parent, recursive: true);
        }
    }
}
