using System.Globalization;
using System.Text.RegularExpressions;
using Pembrik.Content.Configs;
using Pembrik.Engine.Ui;
using Pembrik.Features.CharacterProgression;
using Pembrik.Features.Fight.Player;
using Pembrik.Features.Points;
using Pembrik.Features.Resources;
using Pembrik.Features.UpgradeTree;
using Pembrik.Scenes.Interface;
using Pembrik.Scenes.Level;

namespace Pembrik.Tests.Flow;

/// <summary>
/// Each kind of perk bought with coins on the upgrade screen of the real game, before its stats reach it, and the
/// run that follows: it changes by what the perk's text promises, compared with the same run without the perk.
/// </summary>
public partial class PerkPurchaseFlowTests
{
    /// <summary>What the perk changes in a run, and the least and most its text's number lets that become.</summary>
    private sealed record Promise(Func<GameHarness, int> InRun, Func<int, int, (int Least, int Most)> Expected)
    {
        public Promise(Func<GameHarness, int> inRun, Func<int, int, int> exactly)
            : this(inRun, (value, promised) => (exactly(value, promised), exactly(value, promised)))
        {
        }
    }

    /// <summary>The kinds of item the run's offers can draw: an item-set perk must bring new ones, not more of the same.</summary>
    private static int KindsOffered(GameHarness game) =>
        game.Contexts.game.progressionItems.values.Where(entry => entry.weight > 0).Select(entry => entry.item).Distinct().Count();

    private static int Percent(int value, int percent) => (int)Math.Round(value * (100 + percent) / 100.0, MidpointRounding.ToEven);

    private static GameEntity FirstEnemy(GameHarness game) => game.Contexts.game.GetEntities().First(e => e.isEnemy);

    /// <summary>What each kind changes in a run, and how its text's number says it changes.</summary>
    private static readonly Dictionary<BoostType, Promise> Promises = new()
    {
        [BoostType.HealthBoost] = new(game => game.Contexts.game.playerEntity!.maxHealth.value, Percent),
        [BoostType.AttackBoost] = new(AttackOnThePool, Percent),
        [BoostType.DefenceBoost] = new(game => game.CoreContainer.Resolve<IFightStats>().GetDefence(), Percent),
        [BoostType.DamageSumBoost] = new(FirstSpinPoints, Percent),
        [BoostType.GoldBoost] = new(game => FirstEnemy(game).enemyCoinReward.value, Percent),
        [BoostType.EnemyHealthDecrease] = new(game => FirstEnemy(game).maxHealth.value, (value, percent) => Percent(value, -percent)),
        [BoostType.FreeReroll] = new(game => game.Contexts.game.freeRerollsRemaining.value, (value, rerolls) => value + rerolls),
        // Its items join the offers, some of them new: at least one kind more, at most one per item.
        [BoostType.CardSet] = new(KindsOffered, (int kinds, int items) => (kinds + 1, kinds + items)),
    };

    public static TheoryData<string> FirstPerkOfEachKind() =>
        ["Vigour I", "Sharpness I", "Guard I", "Combo I", "Greed I", "Dread I", "Second Look I", "Tinkerer Wares"];

    [Theory]
    [MemberData(nameof(FirstPerkOfEachKind))]
    public void ABoughtPerkChangesTheNextRunAsItsTextPromises(string perkName)
    {
        int withoutIt;
        using (var game = AtTheLevelOf(perkName, out _, out _))
            withoutIt = PlayAndRead(game, perkName);

        using var buyer = AtTheLevelOf(perkName, out var perk, out var slot);
        var tree = OpenTree(buyer);
        var icon = tree.IconsSpawned[slot];
        Assert.False(icon.IsUnlocked(), $"{perkName}: shown as active before it is bought");
        buyer.Click(icon.button!);
        var details = tree.detailsPopup!;
        var promised = int.Parse(Number().Match(details.descriptionText!.Text).Value, CultureInfo.InvariantCulture);
        var state = details.buyButton!.stateText!;
        // What the coins buy: the perk now, where the stats of its hero level would bring it for free.
        var statLevels = (slot + 1) * buyer.Setup.Content!.All<CharacterProgressionConfig>().Single().maxStatsLevel;
        var heroLevel = buyer.Contexts.meta.characterProgression.characterLevel + 1;
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, PlayerUpgradeTreeBuyButton.BuyOrFreeText, statLevels, heroLevel), state.Text);

        buyer.ClickButton(UpgradeTreeScreen.BuyPerkButton);
        buyer.Settle();

        Assert.Equal(0, buyer.Contexts.meta.storedResources.values[ResourceType.Coin]);
        Assert.True(icon.IsUnlocked(), $"{perkName}: the icon does not show the bought perk as active");
        Assert.True(icon.unlockedBG!.ActiveSelf, $"{perkName}: the icon's active ring is not shown");
        Assert.Equal(PlayerUpgradeTreeBuyButton.ActiveText, state.Text);
        Assert.False(details.buyButton.SceneObject.ActiveSelf, $"{perkName}: a bought perk is still offered");

        var withIt = PlayAndRead(buyer, perkName);
        var (least, most) = Promises[perk.typeConfig.type].Expected(withoutIt, promised);
        Assert.True(least != withoutIt && most != withoutIt, $"{perkName}: the promise of {promised} changes nothing on {withoutIt}");
        Assert.True(least <= withIt && withIt <= most, $"{perkName}: '{details.descriptionText.Text}' on {withoutIt} should give {least} to {most}, the run has {withIt}");
    }

    /// <summary>A player at the character level that offers the perk, with no stat level bought and its price in coins.</summary>
    private static GameHarness AtTheLevelOf(string perkName, out UpgradeLevel perk, out int slot)
    {
        var game = new GameHarness();
        var levels = game.Setup.Content!.All<CharacterProgressionConfig>().Single().statsOnCharacterLevel;
        var level = levels.FindIndex(l => l.perk1?.name == perkName || l.perk2?.name == perkName);
        slot = levels[level].perk1?.name == perkName ? 0 : 1;
        perk = (slot == 0 ? levels[level].perk1 : levels[level].perk2)!;
        game.Settings.SetInt(ProgressionKeys.CharacterLevel, level);
        game.Settings.SetInt(ResourceKeys.Of(ResourceType.Coin), perk.price);
        game.BootToMainMenu();
        return game;
    }

    private static UpgradeTreeWindow OpenTree(GameHarness game)
    {
        game.ClickButton(UpgradeTreeScreen.OpenButton);
        return game.Find(UpgradeTreeScreen.WindowName).GetComponent<UpgradeTreeWindow>()!;
    }

    private static int PlayAndRead(GameHarness game, string perkName)
    {
        if (game.IsOpen(UpgradeTreeScreen.WindowName))
            game.ClickButton(UpgradeTreeScreen.CloseButton);
        game.ClickButton(MainMenuScreen.PlayButton);
        game.StepUntil(() => game.Contexts.game.GetEntities().Any(e => e.isEnemy), "the first enemy");
        game.Settle();
        var type = game.Setup.Content!.All<UpgradeLevel>().Single(p => p.name == perkName).typeConfig.type;
        return Promises[type].InRun(game);
    }

    private static int AttackOnThePool(GameHarness game)
    {
        var text = game.Find(BoardBuilder.AttackPoolName).GetComponent<TotalPointsLabel>()!.text!.Text;
        return int.Parse(Number().Match(text).Value, CultureInfo.InvariantCulture);
    }

    private static int FirstSpinPoints(GameHarness game)
    {
        game.StepUntil(() => game.Contexts.game.combatClock.current == CombatClockState.PlayerSpin, "the spin");
        game.ClickButton(BoardBuilder.SpinButtonName);
        game.StepUntil(() => game.Contexts.game.hasTotalPoints, "the attack pool");
        return game.Contexts.game.totalPoints.value;
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Number();
}
