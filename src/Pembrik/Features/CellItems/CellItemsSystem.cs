using Pembrik.Common.Framework;
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.CellItems;

/// <summary>Builds the run's owned items and the pool of offered items on entering gameplay.</summary>
public sealed class CellItemsSystem : InjectableFeature
{
    public CellItemsSystem(Contexts contexts) : base(nameof(CellItemsSystem))
    {
        Add(new InitDrawItemsSystem(contexts));
        Add(new InitProgressionItemsSystem(contexts));
    }
}
