/*
 * Checks the rules of the item offer without a screen: what a reroll costs, which items are drawn,
 * and what choosing or skipping does to the pool and the combat clock. Offer prepares a fixture
 * with a wallet, a reroll price, free rerolls and a pool, and returns rules over the same
 * contexts, so the tests act through the rules and read the outcome from the fixture. ItemOffer is
 * tested beside them as the latch that lets one answer through per opening. ButtonDelay is tested
 * alone, on a tween manager ticked by hand.
 */
using Pembrik.Content.Configs;
using Pembrik.Engine.Tweening;
using Pembrik.Features.ItemChoice;

namespace Pembrik.Tests.Fight;

public class ItemChoiceTests
{
    private static readonly CellItemConfig Sword = new() { displayName = "Sword", points = 3 };
    private static readonly CellItemConfig Gem = new() { displayName = "Gem", points = 5, isUniquePerDungeon = true };
    private static readonly CellItemConfig Leaf = new() { displayName = "Leaf", points = 1 };

    private static (FightFixture F, ItemChoiceRules Rules) Offer(int coins, int freeRerolls, int price = 5)
    {
        var f = new FightFixture();
        f.GiveWallet(storedCoins: coins);
        f.Meta.ReplaceCurrentLevel(0, new LevelConfig { name = "Level", rerollPrice = price });
        f.Game.ReplaceFreeRerollsRemaining(freeRerolls);
        f.Game.ReplaceCombatClock(CombatClockState.ItemPick, CombatClockState.EnemyAttack);
        // Gem has two entries, one of them heavily weighted, so a draw that picked entries instead
        // of kinds would soon repeat it, and removing it has to clear both.
        f.Game.ReplaceProgressionItems(new List<WeightedCellItem>
        {
            new() { item = Sword }, new() { item = Gem }, new() { item = Gem, weight = 50 }, new() { item = Leaf },
        });
        return (f, new ItemChoiceRules(f.Contexts, f.GameState));
    }

    private static int Spent(FightFixture f) => f.Meta.roundRerollExpenses.values[ResourceType.Coin];

    [Fact]
    public void FreeRerollsGoFirstThenCoinsThenTheRerollIsRefused()
    {
        var (f, rules) = Offer(coins: 7, freeRerolls: 2, price: 5);
        // Each row is the answer, then coins, free rerolls and spending after that try. Two free
        // rerolls leave the 7 coins alone, the third try pays 5 and leaves 2, and the fourth is
        // refused because 2 is below the price, changing nothing.
        var expected = new[] { (true, 7, 1, 0), (true, 7, 0, 0), (true, 2, 0, 5), (false, 2, 0, 5) };

        foreach (var (done, coins, free, spent) in expected)
        {
            Assert.Equal(done, rules.TryReroll());
            Assert.Equal((coins, free, spent), (f.StoredCoins, f.Game.freeRerollsRemaining.value, Spent(f)));
        }
        // Four tries but three counted: the refused one adds neither to the count nor to the
        // requests.
        Assert.Equal(3, f.Game.rerollCount.value);
        Assert.Equal(3, f.Game.GetGroup(GameMatcher.OpenItemShopRequest).Count);
    }

    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(5, 0, true)]
    [InlineData(4, 0, false)]
    public void TheRerollIsPossibleWithThePriceInCoinsOrAFreeReroll(int coins, int free, bool possible)
    {
        var (_, rules) = Offer(coins, free, price: 5);
        Assert.Equal(possible, ItemChoiceRules.CanReroll(rules.RerollTerms()!.Value));
    }

    [Fact]
    public void AnOfferShowsThreeDifferentKindsEvenWhenOneKindHasSeveralEntries()
    {
        var (f, rules) = Offer(coins: 0, freeRerolls: 0);
        // The pool holds three kinds, so each offer must contain all of them; many seeds keep one
        // lucky draw from hiding a repeat.
        for (var seed = 0; seed < 20; seed++)
        {
            var items = rules.DrawOffer(new Random(seed));
            Assert.Equal(3, items.Distinct().Count());
        }
    }

    [Fact]
    public void ChoosingGivesTheItemAndAUniqueItemLeavesThePool()
    {
        var (f, rules) = Offer(coins: 0, freeRerolls: 0);

        rules.Choose(Sword);
        rules.Choose(Gem);

        var owned = f.Game.GetGroup(GameMatcher.DrawItem).GetEntities().Select(e => (e.drawItem.itemConfig, e.basePoints.value));
        // Sorted by points, 3 before 5, so the check does not depend on the order of the group.
        Assert.Equal([(Sword, 3), (Gem, 5)], owned.OrderBy(o => o.value));
        // Both Gem entries are gone, the one of weight 50 included, while Sword stays in the pool
        // although it was chosen.
        Assert.Equal([Sword, Leaf], f.Game.progressionItems.values.Select(e => e.item));
        Assert.Equal(2, f.ClockRequests);
    }

    [Fact]
    public void AnOfferIsAnsweredOnceSoAChoiceAndAQuickSkipMoveTheClockOnce()
    {
        var (f, rules) = Offer(coins: 0, freeRerolls: 0);
        var offer = new ItemOffer();
        offer.Open([Sword, Gem, Leaf]);

        if (offer.TryAnswer())
            rules.Choose(offer.ItemAt(0)!);
        // The first answer closed the offer, so this returns false and the skip never runs.
        if (offer.TryAnswer())
            rules.Skip();

        Assert.Equal(1, f.ClockRequests);
        Assert.False(f.Game.hasItemSkipCount);
        // Opening again rearms the offer for one more answer.
        offer.Open([Leaf]);
        Assert.True(offer.TryAnswer());
    }

    [Fact]
    public void AShortPoolOffersOnlyTheKindsItHoldsAndButtonsBeyondThemOfferNothing()
    {
        var (f, rules) = Offer(coins: 0, freeRerolls: 0);
        f.Game.ReplaceProgressionItems(new List<WeightedCellItem> { new() { item = Sword }, new() { item = Sword } });

        var offer = new ItemOffer();
        offer.Open(rules.DrawOffer(new Random(3)));

        Assert.Equal([Sword], offer.Items);
        // Two entries of one kind give one item, so index 1 is past the end and yields null
        // instead of throwing.
        Assert.Null(offer.ItemAt(1));
    }

    [Fact]
    public void TheFirstSkipCountsOneAndMovesTheClock()
    {
        var (f, rules) = Offer(coins: 0, freeRerolls: 0);
        rules.Skip();
        Assert.Equal(1, f.Game.itemSkipCount.value);
        Assert.Equal(1, f.ClockRequests);
    }

    [Fact]
    public void TheSkipButtonWaitsOutTheLatestDelayOnRealTime()
    {
        var tweens = new TweenManager(new Random(1));
        var interactable = new List<bool>();
        var delay = new ButtonDelay(tweens, interactable.Add);

        delay.Run(3f);
        tweens.Tick(0f, 2f);
        // Restarting replaces the wait in progress. The first would have ended at 3 seconds, yet
        // at 4 nothing is enabled; the second ends 3 seconds after this call, within the 2 + 1.1
        // ticked below.
        delay.Run(3f);
        tweens.Tick(0f, 2f);
        Assert.Equal([false, false], interactable);
        tweens.Tick(0f, 1.1f);
        Assert.Equal([false, false, true], interactable);

        // A zero delay still disables and then enables, both within the call and without a tick.
        delay.Run(0f);
        Assert.Equal([false, false, true, false, true], interactable);
    }
}
