/*
 * Turns two meta events into what the player sees: an offer change picks which of five objects is
 * active, and a game result switches the view's own object on for a success, off otherwise. Init
 * subscribes to both. Neither handler reads what the other set, so their order does not matter.
 */
using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Offers;

/// <summary>The offer of a won level on the game-over screen: one presentation per offer, the chosen one shown.</summary>
public sealed class OffersView : ListeningView, IAnyOfferListener, IAnyGameResultListener
{
    public SceneObject? shopOffer;
    public SceneObject? noAdsOffer;
    public SceneObject? presentOffer;
    public SceneObject? noOffer;
    public SceneObject? chestRoom;


    [Inject]
    public void Init(Contexts contexts)
    {
        var listener = Listen(contexts);
        listener.AddAnyOfferListener(this);
        listener.AddAnyGameResultListener(this);
        Show(OfferType.None);
    }

    public void OnAnyOffer(MetaEntity entity, OfferType value, int queueIdx) => Show(value);

    public void OnAnyGameResult(MetaEntity entity, GameResult value) => SceneObject.SetActive(value == GameResult.Success);

    /// <summary>
    /// Every object is compared with the same offer, so at most one ends up active; an unassigned
    /// one is skipped.
    /// </summary>
    public void Show(OfferType offer)
    {
        shopOffer?.SetActive(offer == OfferType.Shop);
        noAdsOffer?.SetActive(offer == OfferType.NoAds);
        presentOffer?.SetActive(offer == OfferType.Present);
        noOffer?.SetActive(offer == OfferType.None);
        chestRoom?.SetActive(offer == OfferType.ChestRoom);
    }
}
