using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Shop;

/// <summary>
/// The base of the shop's views: the contexts, and one meta entity that holds the view's listeners for as long as
/// the view lives.
/// </summary>
public abstract class ShopView : ListeningView
{
    private MetaEntity? _listener;

    protected Contexts Contexts { get; private set; } = null!;

    /// <summary>The entity this view's listeners sit on; made on first use.</summary>
    protected MetaEntity Listener => _listener ??= Listen(Contexts);

    [Inject]
    public void InitContexts(Contexts contexts) => Contexts = contexts;
}
