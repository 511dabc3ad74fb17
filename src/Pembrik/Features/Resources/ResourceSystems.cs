using Pembrik.Core;
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Resources;

/// <summary>Loads the wallet and stores every change; the round-resource rules join after these.</summary>
public sealed class ResourceSystems : InjectableFeature
{
    public ResourceSystems(Contexts contexts) : base(nameof(ResourceSystems))
    {
        Add(new InitResourceSystem(contexts));
        Add(new SaveResourceSystem(contexts));
    }
}
