using Pembrik.Core;

namespace Pembrik.Features.CellItems;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class CellItemsSystem : InjectableFeature
{
    public CellItemsSystem(Contexts contexts)
        : base("Cell Items System")
    {
    }
}
