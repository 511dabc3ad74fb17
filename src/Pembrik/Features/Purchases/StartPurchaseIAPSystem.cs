/*
 * Carries a purchase through three kinds of meta entity: a request is consumed in Execute, a
 * started marker stands while the store waits, and a confirmation replaces that marker. The last
 * step runs from the store's Confirmed event rather than from Execute. Init must come first, as it
 * supplies the store and products and subscribes to that event.
 */
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Purchases;

/// <summary>
/// Hands each requested purchase of a known product to the store and marks it started; a confirmation from the
/// store becomes a confirmed purchase, which the pack systems credit.
/// </summary>
public sealed class StartPurchaseIAPSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    private readonly IGroup<MetaEntity> _started = contexts.meta.GetGroup(MetaMatcher.StartPurchaseIAP);
    private readonly List<MetaEntity> _buffer = new();
    private LocalPurchaseStore _store = null!;
    private IAPConfig _products = null!;

    [Inject]
    public void Init(LocalPurchaseStore store, IAPConfig products)
    {
        _store = store;
        _products = products;
        _store.Confirmed += OnConfirmed;
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.RequestIAP);

    protected override bool Filter(MetaEntity entity) => entity.hasRequestIAP;

    protected override void Execute(List<MetaEntity> entities)
    {
        foreach (var request in entities)
        {
            var id = request.requestIAP.value;
            // The id is read first because the request is destroyed whatever the outcome, so a
            // refused purchase is not retried.
            request.Destroy();
            if (_products.Find(id) is null)
                DebugLog.Warning($"A purchase of '{id}' was asked for, but the shop sells no such product.");
            else if (!_store.Start(id))
                DebugLog.Warning($"A purchase of '{id}' was asked for, but there is no store to buy from.");
            else if (!IsStarted(id))
                contexts.meta.CreateEntity().AddStartPurchaseIAP(id);
        }
    }

    /// <summary>
    /// The store also accepts a product that is already pending, so two requests for one id leave
    /// one pending purchase and, through this check, one marker.
    /// </summary>
    private bool IsStarted(string id) => _started.GetEntities(_buffer).Exists(e => e.startPurchaseIAP.value == id);

    private void OnConfirmed(string id)
    {
        foreach (var started in _started.GetEntities(_buffer))
        {
            if (started.startPurchaseIAP.value == id)
                started.Destroy();
        }
        // Created even if no marker was found, since this entity is what the pack systems credit.
        contexts.meta.CreateEntity().AddConfirmIAP(id);
    }
}
