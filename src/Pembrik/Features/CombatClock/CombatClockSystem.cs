using Pembrik.Common.Framework;
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.CombatClock;

/// <summary>Starts the combat clock on entering gameplay, moves it on request and hands the turn over with it.</summary>
public sealed class CombatClockSystem : InjectableFeature
{
    public CombatClockSystem(Contexts contexts) : base(nameof(CombatClockSystem))
    {
        Add(new InitCombatClockSystem(contexts));
        Add(new ProgressCombatClockSystem(contexts));
        Add(new TurnHandOverSystem(contexts));
    }
}
