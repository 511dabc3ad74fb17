using Pembrik.Core;

namespace Pembrik.Features.Save;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class SaveSystem : InjectableFeature
{
    public SaveSystem(Contexts contexts)
        : base("Save System")
    {
    }
}
