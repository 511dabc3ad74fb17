/*
 * Tests which offer PickOfferSystem chooses after a level ends and what PresentOfferButton pays
 * out. The constructor injects the config, skins, wallet and fake ads into the system, and
 * GameOver then drives it through the state changes and reads the offer from the meta context. The
 * queue moves on at each game over, even one that offers nothing, so an expected index depends on
 * the GameOver calls before it. xUnit builds the class anew for each test, which gives each a
 * fresh queue, wallet and ads.
 */
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Features.Ads;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Offers;
using Pembrik.Tests.Fight;
using Pembrik.Tests.Skins;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Offers;

public class OfferTests : IDisposable
{
    private readonly SkinsFixture _skins = new();
    private readonly FightFixture.FakeAds _ads = new();
    private readonly OffersConfig _config = new() { minZoneForOffers = 1 };
    private readonly Systems _systems;

    public OfferTests()
    {
        // The tests count on these positions: 0 is the shop, 1 the present and 2 the ad removal.
        _config.offerQueue.AddRange([OfferType.Shop, OfferType.Present, OfferType.NoAds]);
        _systems = SystemInjector.Inject(new Systems().Add(new PickOfferSystem(Meta)), _config, _skins.Skins, _skins.Wallet, _ads);
        Meta.meta.ReplaceCurrentZone(1, new ZoneConfig());
        _skins.Wallet.Add(ResourceType.Coin, 500);
    }

    private Contexts Meta => _skins.Contexts;

    public void Dispose() => _skins.Dispose();

    /// <summary>
    /// The offer is read only after both the game over and the return to the main menu have been
    /// executed, so the tests don't depend on which of the two makes the choice.
    /// </summary>
    private (OfferType Offer, int Index) GameOver(GameResult result)
    {
        Meta.meta.ReplaceGameResult(result);
        Meta.meta.ReplaceGameState(GameState.GameOver, GameState.Gameplay);
        _systems.Execute();
        Meta.meta.ReplaceGameState(GameState.MainMenu, GameState.GameOver);
        _systems.Execute();
        return (Meta.meta.offer.value, Meta.meta.offer.queueIdx);
    }

    [Fact]
    public void EachGameOverTakesTheNextEntryOfTheQueueAndWrapsAndALostLevelOffersNothing()
    {
        Assert.Equal((OfferType.Shop, 0), GameOver(GameResult.Success));
        Assert.Equal((OfferType.Present, 1), GameOver(GameResult.Success));
        // The lost level still uses up index 2, so the NoAds entry is passed over and the next win
        // wraps to the shop at 0.
        Assert.Equal((OfferType.None, 2), GameOver(GameResult.Failure));
        Assert.Equal((OfferType.Shop, 0), GameOver(GameResult.Success));
        Assert.Equal((OfferType.Present, 1), GameOver(GameResult.Success));
        Assert.Equal((OfferType.NoAds, 2), GameOver(GameResult.Success));
    }

    [Fact]
    public void BelowTheFirstZoneForOffersNothingIsOfferedButTheQueueStillMovesOn()
    {
        // Zone 0 lies below minZoneForOffers, which is 1 here.
        Meta.meta.ReplaceCurrentZone(0, new ZoneConfig());

        Assert.Equal((OfferType.None, 0), GameOver(GameResult.Success));
        Assert.Equal((OfferType.None, 1), GameOver(GameResult.Success));
    }

    /// <summary>
    /// Exactly three keys bring the chest room; two or four do not. With 500 coins the shop stays,
    /// and one coin less hides it.
    /// </summary>
    public static TheoryData<string, int, int, bool, OfferType> Replacements => new()
    {
        { "three keys open the chest room in place of the shop", 3, 500, true, OfferType.ChestRoom },
        { "two keys leave the shop", 2, 500, true, OfferType.Shop },
        { "four keys leave the shop", 4, 500, true, OfferType.Shop },
        { "coins below every skin price hide the shop", 0, 499, true, OfferType.None },
    };

    [Theory]
    [MemberData(nameof(Replacements))]
    public void TheQueueEntryGivesWayToThePlayersState(string rule, int keys, int coins, bool videos, OfferType offered)
    {
        _skins.Wallet.Add(ResourceType.Key, keys);
        // The constructor has already put in 500 coins, so only the difference is added: 499 adds
        // -1.
        _skins.Wallet.Add(ResourceType.Coin, coins - 500);
        _ads.Available = videos;

        Assert.True(offered == GameOver(GameResult.Success).Offer, rule);
    }

    [Fact]
    public void APresentNeedsAVideoToGiveIt()
    {
        _ads.Available = false;
        // This uses up the shop at index 0, so the next game over falls on the present at index 1.
        GameOver(GameResult.Success);

        Assert.Equal((OfferType.None, 1), GameOver(GameResult.Success));
    }

    [Fact]
    public void ThePresentGivesItsCoinsOnceForAWatchedVideo()
    {
        var button = new Engine.Scenes.SceneObject("Present").AddComponent<PresentOfferButton>();
        button.group = button.SceneObject.AddComponent<Engine.Ui.CanvasGroup>();
        button.Init(Meta, _config, _skins.Wallet, _ads);
        // The handler is called directly with a null entity, so it must work from the offer type
        // and index alone.
        button.OnAnyOffer(null!, OfferType.Present, 1);
        Assert.True(button.group.Interactable);

        // The second true stands for a repeated reward and the false for an unfinished video; only
        // the first call may pay, and it also switches the group off.
        button.OnReward(true);
        button.OnReward(true);
        button.OnReward(false);

        Assert.Equal(500 + _config.presentCoins, _skins.Wallet.GetAmount(ResourceType.Coin));
        Assert.False(button.group.Interactable);
    }
}
