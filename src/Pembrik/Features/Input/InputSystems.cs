using Pembrik.Common.Framework;

namespace Pembrik.Features.Input;

/// <summary>Holds this feature's systems in their order under the system roots; none are built yet.</summary>
public class InputSystems : InjectableFeature
{
    public InputSystems(Contexts contexts)
        : base("Input Systems")
    {
    }
}
