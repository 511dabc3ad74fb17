using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Features.Ads;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Offers;
using Pembrik.Features.Resources;
using Pembrik.Features.Skins;
using Pembrik.Tests.Fight;
using Pembrik.Tests.Skins;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Offers;

public class OfferTests : IDisposable
{
    private readonly SkinsFixture skins = new();
    private readonly FightFixture.FakeAds ads = new();
    private readonly OffersConfig config = new() { minZoneForOffers = 1 };
    private readonly Systems systems;

    public OfferTests()
    {
        config.offerQueue.AddRange([OfferType.Shop, OfferType.Present, OfferType.NoAds]);
        systems = SystemInjector.Inject(new Systems().Add(new PickOfferSystem(Meta)), config, skins.Skins, skins.Wallet, ads);
        Meta.meta.ReplaceCurrentZone(1, new ZoneConfig());
        skins.Wallet.Add(ResourceType.Coin, 500);
    }

    private Contexts Meta => skins.Contexts;

    public void Dispose() => skins.Dispose();

    private (OfferType Offer, int Index) GameOver(GameResult result)
    {
        Meta.meta.ReplaceGameResult(result);
        Meta.meta.ReplaceGameState(GameState.GameOver, GameState.Gameplay);
        systems.Execute();
        Meta.meta.ReplaceGameState(GameState.MainMenu, GameState.GameOver);
        systems.Execute();
        return (Meta.meta.offer.value, Meta.meta.offer.queueIdx);
    }

    [Fact]
    public void Each_game_over_takes_the_next_entry_of_the_queue_and_wraps_and_a_lost_level_offers_nothing()
    {
        Assert.Equal((OfferType.Shop, 0), GameOver(GameResult.Success));
        Assert.Equal((OfferType.Present, 1), GameOver(GameResult.Success));
        Assert.Equal((OfferType.None, 2), GameOver(GameResult.Failure));
        Assert.Equal((OfferType.Shop, 0), GameOver(GameResult.Success));
        Assert.Equal((OfferType.Present, 1), GameOver(GameResult.Success));
        Assert.Equal((OfferType.NoAds, 2), GameOver(GameResult.Success));
    }

    [Fact]
    public void Below_the_first_zone_for_offers_nothing_is_offered_but_the_queue_still_moves_on()
    {
        Meta.meta.ReplaceCurrentZone(0, new ZoneConfig());

        Assert.Equal((OfferType.None, 0), GameOver(GameResult.Success));
        Assert.Equal((OfferType.None, 1), GameOver(GameResult.Success));
    }

    public static TheoryData<string, int, int, bool, OfferType> Replacements => new()
    {
        { "three keys open the chest room in place of the shop", 3, 500, true, OfferType.ChestRoom },
        { "two keys leave the shop", 2, 500, true, OfferType.Shop },
        { "four keys leave the shop", 4, 500, true, OfferType.Shop },
        { "coins below every skin price hide the shop", 0, 499, true, OfferType.None },
    };

    [Theory]
    [MemberData(nameof(Replacements))]
    public void The_queue_entry_gives_way_to_the_players_state(string rule, int keys, int coins, bool videos, OfferType offered)
    {
        skins.Wallet.Add(ResourceType.Key, keys);
        skins.Wallet.Add(ResourceType.Coin, coins - 500);
        ads.Available = videos;

        Assert.True(offered == GameOver(GameResult.Success).Offer, rule);
    }

    [Fact]
    public void A_present_needs_a_video_to_give_it()
    {
        ads.Available = false;
        GameOver(GameResult.Success);

        Assert.Equal((OfferType.None, 1), GameOver(GameResult.Success));
    }

    [Fact]
    public void The_present_gives_its_coins_once_for_a_watched_video()
    {
        var button = new Engine.Scenes.SceneObject("Present").AddComponent<PresentOfferButton>();
        button.group = button.SceneObject.AddComponent<Engine.Ui.CanvasGroup>();
        button.Init(Meta, config, skins.Wallet, ads);
        button.OnAnyOffer(null!, OfferType.Present, 1);
        Assert.True(button.group.Interactable);

        button.OnReward(true);
        button.OnReward(true);
        button.OnReward(false);

        Assert.Equal(500 + config.presentCoins, skins.Wallet.GetAmount(ResourceType.Coin));
        Assert.False(button.group.Interactable);
    }
}
