using Pembrik.Common.Framework;

namespace Pembrik.Features.Turns;

/// <summary>Keeps the turn marker: whose turn it is and how many turns have passed, overall and in this room.</summary>
public class TurnSystem : InjectableFeature
{
    public TurnSystem(Contexts contexts)
        : base("Turn System")
    {
        Add(new SetFirstTurnSystem(contexts));
        Add(new SetNextTurnSystem(contexts));
        Add(new ResetRoomTurnSystem(contexts));
    }
}
