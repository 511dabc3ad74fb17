using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Shop;

/// <summary>
/// The base of the shop's views: the contexts, and one meta entity that holds the view's listeners for as long as
/// the view lives.
/// </summary>
public abstract class ShopView : Behaviour
{
    private MetaEntity? _listener;

    protected Contexts Contexts { get; private set; } = null!;

    /// <summary>The entity this view's listeners sit on; made on first use.</summary>
    protected MetaEntity Listener => _listener ??= Contexts.meta.CreateEntity();

    [Inject]
    public void InitContexts(Contexts contexts) => Contexts = contexts;

    protected override void OnDestroy()
    {
        _listener?.Destroy();
        _listener = null;
    }
}
