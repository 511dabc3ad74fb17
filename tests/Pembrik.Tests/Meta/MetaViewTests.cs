/*
 * Checks the key slots, amount labels, perk buy button and reward popup against real meta data,
 * without booting the game. Each test builds its views in a Fixture, which binds the services they
 * need over one shared Contexts. Data is set through SetWallet, SetTally or the meta context, and
 * Tell then runs the event systems and steps the scene so that listening views catch up. The buy
 * button and the popup are instead called directly, through UpdateState, OnClick and Open.
 */
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.CharacterProgression;
using Pembrik.Features.CharacterProgression.Perks;
using Pembrik.Features.Resources;
using Pembrik.Features.Resources.Views;
using Pembrik.Features.UpgradeTree;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Meta;

/// <summary>The wallet, key and perk views on a small scene, told of changes by the meta event systems.</summary>
public class MetaViewTests
{
    private const int Slots = 3;

    /// <summary>
    /// Holds one world for a test: the services, the event systems and the views all work on the
    /// same Contexts, so a change made through Meta reaches all of them.
    /// </summary>
    private sealed class Fixture
    {
        private readonly MetaEventSystems _events;

        public Fixture(Action<Scene, Transform> build, CharacterProgressionConfig? progression = null, SetProgressionConfig? sets = null)
        {
            var container = new DiContainer();
            container.BindInstance(Contexts);
            Perks = new PerksService(Contexts, progression ?? new CharacterProgressionConfig(), sets ?? new SetProgressionConfig());
            container.BindInstance(Perks);
            container.BindInstance(sets ?? new SetProgressionConfig());
            container.BindInstance(new ResourceService(Contexts));
            _events = new MetaEventSystems(Contexts);
            // The scene comes last, once the container holds what the views have injected. The
            // build callback has run when this returns, so the view variables a test captures in
            // it are set from then on.
            Ui = new UiSceneFixture(container, build);
        }

        /// <summary>
        /// The initializer runs before the constructor's body, which binds this object at once.
        /// </summary>
        public Contexts Contexts { get; } = new();

        public PerksService Perks { get; }

        public UiSceneFixture Ui { get; }

        public MetaContext Meta => Contexts.meta;

        /// <summary>Tells the listeners what changed, as the variable step's meta event feature does.</summary>
        public void Tell()
        {
            // Listeners are told first and the scene is stepped after, so one Tell is enough for
            // the views to show the change.
            _events.Execute();
            Ui.Step();
        }

        /// <summary>
        /// Replaces the whole set of amounts: a resource left out of the call goes to 0 and does
        /// not keep its earlier value.
        /// </summary>
        public void SetWallet(int coins = 0, int keys = 0) =>
            Meta.ReplaceStoredResources(new() { [ResourceType.Coin] = coins, [ResourceType.Key] = keys, [ResourceType.Gem] = 0 });

        public void SetTally(int coins = 0, int keys = 0) =>
            Meta.ReplaceRoundResources(new() { [ResourceType.Coin] = coins, [ResourceType.Key] = keys, [ResourceType.Gem] = 0 });
    }

    /// <summary>
    /// Slot i is a pair, one object shown when the key is there and one when it is not; the two
    /// lists must therefore keep the same length and order.
    /// </summary>
    private static (List<SceneObject> On, List<SceneObject> Off) KeySlots(Transform parent)
    {
        var on = Enumerable.Range(0, Slots).Select(i => UiObjects.Create($"On {i}", parent).SceneObject).ToList();
        var off = Enumerable.Range(0, Slots).Select(i => UiObjects.Create($"Off {i}", parent).SceneObject).ToList();
        return (on, off);
    }

    /// <summary>
    /// Also checks that exactly one object of each pair is active, so the count of lit ones
    /// describes all the slots.
    /// </summary>
    private static int Lit(List<SceneObject> on, List<SceneObject> off)
    {
        for (var i = 0; i < on.Count; i++)
            Assert.NotEqual(on[i].ActiveSelf, off[i].ActiveSelf);
        return on.Count(o => o.ActiveSelf);
    }

    /// <summary>
    /// The menu counts stored keys alone, while the run adds those picked up. In the last row 3 + 2
    /// = 5 keys must stop at the three slots.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 2)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(2, 0, 2, 2)]
    [InlineData(3, 2, 3, 3)]
    public void KeySlotsLightTheStoredKeysOnTheMenuAndTheKeysOfTheRunOnTop(int stored, int picked, int litOnMenu, int litInRun)
    {
        // Assigned inside the build callback, which the compiler cannot see; the null-forgiving
        // marks hold until the Fixture is constructed.
        KeyIndicator menu = null!;
        KeyRoundIndicator run = null!;
        var f = new Fixture((_, canvas) =>
        {
            menu = UiObjects.Create<KeyIndicator>("Menu Keys", canvas);
            (menu.keysOn, menu.keysOff) = KeySlots(menu.Transform);
            run = UiObjects.Create<KeyRoundIndicator>("Run Keys", canvas);
            (run.keysOn, run.keysOff) = KeySlots(run.Transform);
        });

        f.SetWallet(keys: stored);
        f.SetTally(keys: picked);
        f.Tell();

        Assert.Equal(litOnMenu, Lit(menu.keysOn, menu.keysOff));
        Assert.Equal(litInRun, Lit(run.keysOn, run.keysOff));
    }

    [Fact]
    public void AmountLabelsShowNothingBeforeTheirDataAndPlainNumbersAfter()
    {
        Label coins = null!, tally = null!, gameOver = null!;
        var f = new Fixture((_, canvas) =>
        {
            coins = UiObjects.Create<Label>("Coins", canvas);
            coins.SceneObject.AddComponent<ResourceLabel>();
            tally = UiObjects.Create<Label>("Tally", canvas);
            tally.SceneObject.AddComponent<RoundResourceLabel>();
            gameOver = UiObjects.Create<Label>("Run Coins", canvas);
            gameOver.SceneObject.AddComponent<RoundCoinsLabel>().iconToApped = "<coin>";
        });
        // Nothing is stored yet and no event has been sent, so the labels must have blanked
        // themselves instead of showing a 0 or a placeholder.
        Assert.Equal(("", "", ""), (coins.Text, tally.Text, gameOver.Text));

        // The tally is still missing at this point, so the game-over label has to fall back to 0.
        f.Meta.ReplaceGameState(GameState.GameOver, GameState.MainMenu);
        f.Tell();
        Assert.Equal("0<coin>", gameOver.Text);

        f.SetWallet(coins: 1250);
        f.SetTally(coins: 120);
        // The tally is 120 by now, but the state set here is the main menu, so the run's label
        // keeps its old text while the other two follow their data.
        f.Meta.ReplaceGameState(GameState.MainMenu, GameState.GameOver);
        f.Tell();
        Assert.Equal(("1250", "120", "0<coin>"), (coins.Text, tally.Text, gameOver.Text));

        // Coming to the game-over state again is what makes the label read the tally: 120.
        f.Meta.ReplaceGameState(GameState.GameOver, GameState.Gameplay);
        f.Tell();
        Assert.Equal("120<coin>", gameOver.Text);
    }

    /// <summary>
    /// The format puts the boost value in the text, so a value of 10 reads "+10%".
    /// </summary>
    private static PerkTypeConfig Type(BoostType type) => new() { boostType = type, nameText = type.ToString(), valueFormat = "+{0}%", iconUnlocked = "glyph.star" };

    /// <summary>
    /// Each perk gets a type config of its own, so perks of one type share the boostType value but
    /// not the config object; code that ranks them has to compare the value.
    /// </summary>
    private static UpgradeLevel Perk(BoostType type, float value = 10, int price = 100) => new() { typeConfig = Type(type), boostValue = value, price = price };

    /// <summary>A progression whose character levels hold the given perks, two to a level.</summary>
    private static CharacterProgressionConfig Levels(params UpgradeLevel[] perks) => new()
    {
        maxStatsLevel = 5,
        statsOnCharacterLevel = perks.Chunk(2).Select(pair => new CharacterStatLevelConfig { perk1 = pair[0], perk2 = pair.ElementAtOrDefault(1) }).ToList(),
    };

    /// <summary>
    /// Ranks count from 0 and the stored level is the rank of the last perk unlocked, with -1 for
    /// none. The next one is thus stored + 1: at stored level 0, rank 1 can be bought, rank 2 is
    /// too early, and at stored level 1, rank 1 is already owned.
    /// </summary>
    public static TheoryData<string, int, int, int, int> Availability() => new()
    {
        // case, stored level of the type, rank of the offered perk among its type, coins, expected code
        { "already unlocked", 1, 1, 500, PlayerUpgradeTreeBuyButton.AlreadyUnlocked },
        { "an earlier one first", 0, 2, 500, PlayerUpgradeTreeBuyButton.NotNext },
        { "one coin short", -1, 0, 99, PlayerUpgradeTreeBuyButton.CannotAfford },
        { "the next, paid for", 0, 1, 100, PlayerUpgradeTreeBuyButton.Available },
    };

    [Theory]
    [MemberData(nameof(Availability))]
    public void TheBuyButtonOffersAPerkOnlyWhenItIsTheNextOfItsTypeAndPaidFor(string @case, int storedLevel, int rank, int coins, int expected)
    {
        // Three perks fill one character level and half of the next, so rank 2 lies in the second
        // level and ranks must run on across levels.
        var gold = Enumerable.Range(0, 3).Select(_ => Perk(BoostType.GoldBoost)).ToArray();
        PlayerUpgradeTreeBuyButton offer = null!;
        var f = new Fixture((_, canvas) =>
        {
            offer = UiObjects.Create<PlayerUpgradeTreeBuyButton>("Buy", canvas);
            offer.button = offer.SceneObject.AddComponent<Button>();
            offer.priceText = UiObjects.Create<Label>("Price", offer.Transform);
            (offer.canAffordColor, offer.notAffordColor) = (Color.White, Color.Black);
        }, Levels(gold));
        foreach (var slot in PerkLevels.All)
            slot.Write(f.Meta, PerkLevels.None);
        // Set after the loop, which would otherwise put the gold level back to none.
        f.Meta.ReplaceGoldBoostLevel(storedLevel);
        f.SetWallet(coins: coins);

        offer.UpdateState(gold[rank]);

        Assert.True(expected == offer.CheckAvailability(), @case);
        Assert.True((expected == PlayerUpgradeTreeBuyButton.Available) == offer.button!.Interactable, @case);
        // The price colour depends on the coins alone: an owned perk, or one that is too early,
        // still shows the affordable colour when 500 coins are in the wallet.
        Assert.True((coins >= 100 ? Color.White : Color.Black) == offer.priceText!.Color, @case);
        Assert.Equal("100", offer.priceText.Text);
    }

    /// <summary>
    /// Taken from the enum, so a newly added boost type is tested without a new row and fails until
    /// it has a level slot of its own.
    /// </summary>
    public static TheoryData<BoostType> Types() => [.. Enum.GetValues<BoostType>()];

    [Theory]
    [MemberData(nameof(Types))]
    public void BuyingAPerkRaisesItsOwnTypesLevelAndNoOther(BoostType type)
    {
        // The perk is the second of its type, so the level it sets (1) differs from the -1 every other type keeps.
        var first = Perk(type);
        var bought = Perk(type, price: 60);
        PlayerUpgradeTreeBuyButton offer = null!;
        var f = new Fixture((_, canvas) =>
        {
            offer = UiObjects.Create<PlayerUpgradeTreeBuyButton>("Buy", canvas);
            // The price label is left unset here, so updating and clicking must work without one.
            offer.button = offer.SceneObject.AddComponent<Button>();
        }, Levels(first, bought), new SetProgressionConfig { sets = [new ItemsSetConfig(), new ItemsSetConfig()] });
        foreach (var slot in PerkLevels.All)
            slot.Write(f.Meta, slot.Type == type ? 0 : PerkLevels.None);
        f.SetWallet(coins: 100);

        offer.UpdateState(bought);
        // Takes the price from the wallet, 100 - 60 = 40, and raises the type's level from 0 to 1.
        offer.OnClick();

        Assert.Equal(40, f.Meta.storedResources.values[ResourceType.Coin]);
        foreach (var slot in PerkLevels.All)
            Assert.True((slot.Type == type ? 1 : PerkLevels.None) == slot.Read(f.Meta), $"{slot.Type} after buying a {type} perk");
        // The perk is now owned and 40 coins would not pay for it either, so a second click must
        // change nothing.
        offer.OnClick();
        Assert.Equal(40, f.Meta.storedResources.values[ResourceType.Coin]);
    }

    [Fact]
    public void TheRewardPopupNeverKeepsAnEarlierPerksWordsOrItems()
    {
        // The sprite name is what identifies an item in the final check.
        CellItemConfig Item(string sprite) => new() { sprite = sprite };
        var sets = new SetProgressionConfig
        {
            sets =
            [
                new ItemsSetConfig { items = [new() { item = Item("a") }, new() { item = Item("b") }, new() { item = Item("c") }] },
                new ItemsSetConfig { items = [new() { item = Item("d") }, new() { item = Item("e") }] },
            ],
        };
        RewardPopupWidget popup = null!;
        var f = new Fixture((_, canvas) =>
        {
            popup = UiObjects.Create<RewardPopupWidget>("Reward", canvas);
            popup.canvasGroup = popup.SceneObject.AddComponent<CanvasGroup>();
            popup.perkRewardLabel = UiObjects.Create<Label>("Label", popup.Transform);
            popup.perkRewardText = UiObjects.Create<Label>("Value", popup.Transform);
            popup.perkReward = UiObjects.Create("Perk", popup.Transform).SceneObject;
            popup.cardSetReward = UiObjects.Create("Cards", popup.Transform).SceneObject;
            popup.itemsParent = UiObjects.Create("Items", popup.Transform);
            // Serves as the prefab the popup copies for each item; its icon is set here so that
            // each copy has an image to show the sprite on.
            var template = SceneObject.WithTransform<RectTransform>("Item");
            template.AddComponent<ItemRewardWidget>().icon = template.AddComponent<Image>();
            popup.rewardItemPrefab = template;
        }, sets: sets);

        // Earnings have a wording of their own, while the attack perk opened next shows its type's
        // nameText with an exclamation mark. Opening both in turn shows that neither text is left
        // over.
        popup.Open(Perk(BoostType.GoldBoost));
        Assert.Equal(("Bonus to Earnings!", "+10%"), (popup.perkRewardLabel!.Text, popup.perkRewardText!.Text));
        popup.Open(Perk(BoostType.AttackBoost, value: 5));
        Assert.Equal(("AttackBoost!", "+5%"), (popup.perkRewardLabel.Text, popup.perkRewardText.Text));
        Assert.True(popup.IsShown);

        // For a card set the boost value is the index of the set, cut to a whole number: 0 opens
        // a, b, c, and 1.9 gives 1, which opens d, e. Rounding would ask for a set 2 that does not
        // exist.
        popup.Open(Perk(BoostType.CardSet, value: 0));
        popup.Open(Perk(BoostType.CardSet, value: 1.9f));
        // The scene is stepped before counting, by which time the three widgets of the first set
        // must be gone.
        f.Ui.Step();
        Assert.Equal(["d", "e"], popup.Items.Select(i => i.icon!.Sprite));
        // Two children and not five: the popup has to clear the parent as well as its own Items
        // list.
        Assert.Equal(2, popup.itemsParent!.Children.Count);
        // The perk block was shown by the earlier openings, so opening a card set has to hide it
        // as well as show the cards.
        Assert.False(popup.perkReward!.ActiveSelf);
        Assert.True(popup.cardSetReward!.ActiveSelf);
    }
}
