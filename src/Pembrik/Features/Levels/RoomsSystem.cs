using Pembrik.Common.Framework;

namespace Pembrik.Features.Levels;

/// <summary>The rooms of a level; for now only their reset when a level loads.</summary>
public sealed class RoomsSystem : InjectableFeature
{
    public RoomsSystem(Contexts contexts)
        : base("Rooms System")
    {
        Add(new ResetRoomsSystem(contexts));
    }
}
