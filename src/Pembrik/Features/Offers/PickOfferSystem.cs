/*
 * Reacts to the game state becoming GameOver and writes one offer component, holding the chosen
 * offer and its queue position. That stored position is the only memory of the walk: the next run
 * reads it back to find the following entry. Zone, result and settings decide whether anything is
 * offered, then keys, coins and video availability decide what.
 */
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Features.Ads;
using Pembrik.Features.Resources;
using Pembrik.Features.Skins;

namespace Pembrik.Features.Offers;

/// <summary>
/// At every game over, steps along the offer queue and picks the offer the game-over screen presents: the
/// queue's entry, replaced by the chest room at three keys, or by none when the player could not take it.
/// </summary>
public sealed class PickOfferSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    private OffersConfig _config = null!;
    private SkinService _skins = null!;
    private ResourceService _resources = null!;
    private IAdService _ads = null!;

    [Inject]
    public void Init(OffersConfig config, SkinService skins, ResourceService resources, IAdService ads)
    {
        _config = config;
        _skins = skins;
        _resources = resources;
        _ads = ads;
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameState);

    protected override bool Filter(MetaEntity entity) => entity.hasGameState && entity.gameState.current == GameState.GameOver;

    protected override void Execute(List<MetaEntity> entities)
    {
        var index = GetOfferIndex();
        // The state check comes first because it rejects an empty queue, for which index 0 would
        // be out of range.
        var offer = IsValidState() ? ValidateOffer(_config.offerQueue[index]) : OfferType.None;
        // The index is stored even when the offer is None, so a lost level also uses up a queue
        // step.
        contexts.meta.ReplaceOffer(offer, index);
    }

    public int GetOfferIndex()
    {
        var length = _config.offerQueue.Count;
        if (!contexts.meta.hasOffer || length == 0)
            return 0;
        // Wraps at the end: with three entries, a stored 1 gives 2 and a stored 2 gives 0.
        return (contexts.meta.offer.queueIdx + 1) % length;
    }

    public bool IsValidState() =>
        _config.offersEnabled
        && contexts.meta.hasCurrentZone && contexts.meta.currentZone.number >= _config.minZoneForOffers
        && _config.offerQueue.Count > 0
        && contexts.meta.hasGameResult && contexts.meta.gameResult.value == GameResult.Success;

    public OfferType ValidateOffer(OfferType offer)
    {
        // Tested before the entry itself, so the chest room takes the turn of whatever was queued,
        // and that entry waits for the next round.
        if (ChestRoom.IsOffered(_resources.GetAmount(ResourceType.Key)))
            return OfferType.ChestRoom;
        return offer switch
        {
            OfferType.Present => _ads.IsRewardedAvailable() ? OfferType.Present : OfferType.None,
            OfferType.Shop => CanAffordASkin() ? OfferType.Shop : OfferType.None,
            _ => offer,
        };
    }

    private bool CanAffordASkin()
    {
        var coins = _resources.GetAmount(ResourceType.Coin);
        // Reaching either cost is enough, so the cheaper of the two decides.
        return coins >= _skins.GetSkinCost(Rarity.Common) || coins >= _skins.GetSkinCost(Rarity.Epic);
    }
}
