/*
 * Plays the upgrade tree window by pointer, starting from chosen stored coins and levels. Most
 * tests seed the settings before boot, open the window, buy through its buttons and let the game
 * settle before reading the labels, popups and meta context. The sums rest on three stats of three
 * levels each: filling all nine raises the character and starts the stats again at a higher price.
 * Stored levels count from 0, while the character level on screen counts from 1.
 */
using Pembrik.Engine.Storage;
using Pembrik.Engine.Ui;
using Pembrik.Features.CharacterProgression;
using Pembrik.Features.Resources;
using Pembrik.Features.UpgradeTree;
using Pembrik.Scenes.Interface;

namespace Pembrik.Tests.Flow;

/// <summary>The upgrade tree window played through the pointer on the real game, from the main menu.</summary>
public class UpgradeTreeFlowTests
{
    /// <summary>
    /// Returns a writer for the harness to run on the settings, rather than writing at once. All
    /// five keys are set, so a stat left out starts at 0.
    /// </summary>
    private static Action<IPlayerSettings> Stored(int coins, int level = 0, int attack = 0, int defence = 0, int health = 0) => s =>
    {
        s.SetInt(ResourceKeys.Of(ResourceType.Coin), coins);
        s.SetInt(ProgressionKeys.CharacterLevel, level);
        s.SetInt(ProgressionKeys.AttackStat, attack);
        s.SetInt(ProgressionKeys.DefenceStat, defence);
        s.SetInt(ProgressionKeys.HealthStat, health);
    };

    private const string BuySound = "buyOk";
    private const string RejectedSound = "buyRejected";

    [Fact]
    public void TheArrowThatSaysAnUpgradeIsAffordableStandsBesideTheUpgradesButton()
    {
        using var game = new GameHarness(storedBefore: Stored(coins: 500));
        game.BootToMainMenu();
        // The arrow shows once a run was played; where it stands is the question here, so it is shown at once.
        var shown = game.Find("Upgrade Arrow");
        shown.GetComponent<CanvasGroup>()!.Alpha = 1f;
        game.Settle();
        var arrow = shown.GetComponent<Label>()!.RectTransform.ScreenRect;
        // Both rectangles are in screen space, so they can be compared although the arrow and the
        // button are separate objects.
        var button = game.FindClickable(UpgradeTreeScreen.OpenButton).GetComponent<RectTransform>()!.ScreenRect;

        Assert.True(MathF.Abs(arrow.Center.Y - button.Center.Y) < 1f, $"the arrow at {arrow} is not level with the upgrades button at {button}");
        Assert.True(arrow.X + arrow.Width <= button.X, $"the arrow at {arrow} runs into the upgrades button at {button}");
    }

    /// <summary>
    /// Expects the main menu with the window closed. The returned component belongs to this game
    /// only, so a test that restarts has to open the tree again.
    /// </summary>
    private static UpgradeTreeWindow OpenTree(GameHarness game)
    {
        game.ClickButton(UpgradeTreeScreen.OpenButton);
        Assert.True(game.IsOpen(UpgradeTreeScreen.WindowName), "the upgrades button opens the window");
        return game.Find(UpgradeTreeScreen.WindowName).GetComponent<UpgradeTreeWindow>()!;
    }

    private static int Coins(GameHarness game) => game.Contexts.meta.storedResources.values[ResourceType.Coin];

    /// <summary>
    /// Reads the three labels as one tuple, so that a single assert compares a stat's level, bonus
    /// and price together.
    /// </summary>
    private static (string Level, string Bonus, string Price) Row(StatButtonWidget stat) =>
        (stat.levelText!.Text, stat.valueText!.Text, stat.priceText!.Text);

    private static string Text(GameHarness game, string name) => game.Find(name).GetComponent<Label>()!.Text;

    [Fact]
    public void AStatAndAPerkBoughtThroughTheWindowAreStoredAndShownAfterARestart()
    {
        using var game = new GameHarness(storedBefore: Stored(coins: 200));
        game.BootToMainMenu();
        Assert.Equal("200", Text(game, WalletRow.CoinsName));
        Assert.Equal("Lv.1", Text(game, "Character Level"));

        var tree = OpenTree(game);
        var attack = tree.attackStatButton!;
        Assert.Equal(("Lvl. 0", "+0 → +2", "20"), Row(attack));
        Assert.Equal(StatButtonWidget.NowAndNext, attack.valueCaption!.Text);
        for (var i = 0; i < 3; i++)
            game.ClickButton(UpgradeTreeScreen.StatButton(StatType.Attack));
        game.Settle();

        // Three attack levels at 20 each take 60 of the 200 coins.
        Assert.Equal(140, Coins(game));
        Assert.Equal(3, game.TimesPlayed(BuySound));
        Assert.Equal(("Lvl. 3", "+6", StatButtonWidget.MaxText), Row(attack));
        Assert.Equal(StatButtonWidget.Now, attack.valueCaption!.Text);
        Assert.False(attack.button!.Interactable, "a full stat cannot be bought");
        // Three of the nine stat levels are bought, all of them attack; defence and health are
        // still at 0.
        Assert.Equal("3/9", tree.skillLevelsText!.Text);

        // The third level bought reaches the first perk of the level, which the reward popup announces.
        var reward = tree.rewardPopup!;
        Assert.True(reward.IsShown);
        Assert.Equal(("Combo!", "+10%"), (reward.perkRewardLabel!.Text, reward.perkRewardText!.Text));
        game.Click(reward.closeButton!);
        Assert.True(reward.IsShown, "the popup's close button sleeps at first");
        // The close button ignores clicks at first, so enough steps must pass before the second
        // click can work.
        game.Host.Step(130);
        game.Click(reward.closeButton!);
        Assert.False(reward.IsShown);

        // The second perk of the level, an item set, bought for coins through its details.
        var icon = tree.IconsSpawned[1];
        Assert.Equal(("5 items", "6"), (icon.valueLabel!.Text, icon.levelLabel!.Text));
        game.Click(icon.button!);
        var details = tree.detailsPopup!;
        Assert.True(details.IsOpened);
        Assert.Equal(("New Wares", "Brings 5 items into your offers, some of them new"), (details.labelText!.Text, details.descriptionText!.Text));
        game.ClickButton(UpgradeTreeScreen.BuyPerkButton);
        game.Settle();
        // The perk took 80 of the remaining 140 coins.
        Assert.Equal(60, Coins(game));
        // Level 0 here means the first set is owned, so code reading this value must not take 0 as
        // nothing bought.
        Assert.Equal(0, game.Contexts.meta.unlockedSetsLevel.value);

        // The second game reads what the first one stored, so the asserts below cover saving and
        // loading, not just values in memory.
        using var again = game.Restart();
        var meta = again.Contexts.meta;
        Assert.Equal(60, Coins(again));
        // The three attack levels do not raise the character, whose level stays 0 until defence
        // and health are full too.
        Assert.Equal((0, 3, 0, 0), (meta.characterProgression.characterLevel, meta.characterProgression.attackStatLevel,
            meta.characterProgression.defenceStatLevel, meta.characterProgression.healthStatLevel));
        Assert.Equal((0, 0), (meta.damageSumBoostLevel.value, meta.unlockedSetsLevel.value));
        var reopened = OpenTree(again);
        Assert.Equal(("Lvl. 3", "+6", StatButtonWidget.MaxText), Row(reopened.attackStatButton!));
        again.Click(reopened.IconsSpawned[1].button!);
        // Asks the buy button itself, since the coins alone would not show whether the perk can be
        // bought twice.
        Assert.Equal(PlayerUpgradeTreeBuyButton.AlreadyUnlocked, reopened.detailsPopup!.buyButton!.CheckAvailability());
    }

    [Fact]
    public void TheLastStatLevelRaisesTheCharacterAndTheLabelAndPopupCountItAlike()
    {
        // Eight of the nine levels are filled, so one health level completes the set. It costs 20,
        // which leaves 5 of the 25 coins.
        using var game = new GameHarness(storedBefore: Stored(coins: 25, attack: 3, defence: 3, health: 2));
        game.BootToMainMenu();
        var tree = OpenTree(game);
        Assert.Equal("3", Text(game, "Defence"));
        // Copied to a list now, because levelling up rebuilds the icons and a lazy query would
        // read the new ones.
        var firstPerks = tree.IconsSpawned.Select(i => i.perkConfig).ToList();

        game.ClickButton(UpgradeTreeScreen.StatButton(StatType.Health));
        game.Settle();

        Assert.Equal(1, game.Contexts.meta.characterProgression.characterLevel);
        Assert.Equal(5, Coins(game));
        Assert.True(tree.levelUpPopup!.IsShown);
        // The stored level 1 is shown as 2, and the menu's label has to add one in the same way.
        Assert.Equal("2", tree.levelUpPopup.levelText!.Text);
        Assert.Equal("Lv.2", Text(game, "Character Level"));
        // The first level's full defence (3) is kept whole as the character moves on.
        Assert.Equal("3", Text(game, "Defence"));
        // The rebuilt bar shows the next level's two perks, once each, with one line between them.
        Assert.Equal(2, tree.IconsSpawned.Count);
        // Two perk icons and the one line between them make three; leftovers from the old bar
        // would raise the count.
        Assert.Equal(3, tree.ProgressionIcons.Count);
        Assert.Empty(tree.IconsSpawned.Select(i => i.perkConfig).Intersect(firstPerks));
        // The stat buttons start the new level, at its price, which 5 coins no longer pay.
        Assert.Equal(("Lvl. 0", "+0 → +4", "40"), Row(tree.healthStatButton!));
        Assert.Equal("0/9", tree.skillLevelsText!.Text);
        game.Host.Step(130);
        game.Click(tree.levelUpPopup.closeButton!);
        Assert.False(tree.levelUpPopup.IsShown);
        // With 5 coins against a price of 40, the click must play the rejection sound and take
        // nothing.
        game.ClickButton(UpgradeTreeScreen.StatButton(StatType.Health));
        Assert.Equal(5, Coins(game));
        Assert.Equal(1, game.TimesPlayed(RejectedSound));
    }

    /// <summary>
    /// The garden's perk, granted on the fourth hero level after some levels played: only the items those levels
    /// never offered are announced as new (the first level's pool holds the candle, the second's the garden's own
    /// items).
    /// </summary>
    [Theory]
    [InlineData(0, "Seed Herb Candle Mushroom Bell", true)]
    [InlineData(1, "Seed Herb Mushroom Bell", true)]
    [InlineData(2, "Bell", true)]
    public void ASetOfItemsAnnouncesAsNewOnlyWhatTheRunsHaveNotOfferedYet(int levelsPlayed, string shown, bool fresh)
    {
        // Attack 3 and defence 2 leave the character one purchase short of the sixth stat level,
        // where this perk is granted.
        var stored = Stored(coins: 500, level: 3, attack: 3, defence: 2);
        using var game = new GameHarness(storedBefore: s =>
        {
            // The seeding helper does not write the level key, so the number of levels played is
            // added on top of it.
            stored(s);
            s.SetInt(Features.Levels.SaveLevelSystem.LevelKey, levelsPlayed);
        });
        game.BootToMainMenu();
        var tree = OpenTree(game);

        game.ClickButton(UpgradeTreeScreen.StatButton(StatType.Defence));
        game.Settle();

        var reward = tree.rewardPopup!;
        Assert.True(reward.IsShown && reward.ShownPerk!.typeConfig.type == Pembrik.Content.Configs.BoostType.CardSet, "the set's perk is announced");
        // The joined names compare order as well as content, so a change in the order of the items
        // fails too.
        Assert.Equal(shown, string.Join(" ", reward.ShownItems.Select(i => i.name)));
        Assert.Equal(shown.Split(' ').Length, reward.Items.Count);
        // Exactly one of the two labels may be active: the new-items one when fresh is true, the
        // other when it is false.
        Assert.Equal((fresh, !fresh), (reward.newItemsLabel!.ActiveSelf, reward.moreOftenLabel!.ActiveSelf));
    }

    [Fact]
    public void LevelUpsDoNotPileUpHandlersOnTheWindowsOpening()
    {
        using var game = new GameHarness(storedBefore: Stored(coins: 500, attack: 3, defence: 3, health: 2));
        game.BootToMainMenu();
        var tree = OpenTree(game);
        var window = tree.GetComponent<Pembrik.Common.Gui.Windows.Window>()!;
        // Counted after the first opening, so handlers added by that opening are part of the
        // baseline and only the level-up can change it.
        var handlers = window.Opened.Count;

        game.ClickButton(UpgradeTreeScreen.StatButton(StatType.Health));
        game.Settle();
        Assert.Equal(1, game.Contexts.meta.characterProgression.characterLevel);

        Assert.Equal(handlers, window.Opened.Count);
    }

    /// <summary>
    /// Builds one case per registered perk level, so a level added to that list is tested without
    /// editing this class.
    /// </summary>
    public static TheoryData<string> PerkLevels() => [.. Features.CharacterProgression.Perks.PerkLevels.All.Select(slot => slot.Key)];

    [Theory]
    [MemberData(nameof(PerkLevels))]
    public void TheWindowRefreshesOnAChangeOfEveryPerkLevel(string key)
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        var tree = OpenTree(game);
        var meta = game.Contexts.meta;
        // The window does not follow the progression itself, so only the perk level's change can show this sum.
        meta.ReplaceCharacterProgression(0, 2, 1, 0);
        game.Settle();
        // The progression already sums to 3, yet the label must still read 0; this proves the
        // later change comes from the perk level.
        Assert.Equal("0/9", tree.skillLevelsText!.Text);

        var slot = Features.CharacterProgression.Perks.PerkLevels.All.Single(s => s.Key == key);
        // Raising the value by one guarantees a real change whatever level the slot starts at.
        slot.Write(meta, slot.Read(meta) + 1);
        game.Settle();

        // Attack 2 plus defence 1 gives the 3, read only now that the perk level's change has
        // refreshed the window.
        Assert.Equal("3/9", tree.skillLevelsText.Text);
    }
}
