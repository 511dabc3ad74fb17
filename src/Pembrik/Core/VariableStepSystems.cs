using Pembrik.Common.Framework;
using Pembrik.Features.Analytics;
using Pembrik.Features.CellItems;
using Pembrik.Features.CharacterProgression;
using Pembrik.Features.CharacterProgression.Perks;
using Pembrik.Features.CombatClock;
using Pembrik.Features.CombatViews;
using Pembrik.Features.Fight.Enemies;
using Pembrik.Features.Fight.Health;
using Pembrik.Features.Fight.Player;
using Pembrik.Features.Flights;
using Pembrik.Features.Haptics;
using Pembrik.Features.Input;
using Pembrik.Features.Levels;
using Pembrik.Features.Purchases;
using Pembrik.Features.Spin;
using Pembrik.Features.Turns;
using Pembrik.Features.Waves;

namespace Pembrik.Core;

/// <summary>
/// The root run once per rendered frame: the run itself, then the change events that views hear, then the
/// end-of-frame cleanup of requests. Events come after gameplay so views see a frame's changes in that frame.
/// </summary>
public sealed class VariableStepSystems : InjectableFeature
{
    public VariableStepSystems(Contexts contexts)
        : base("Variable Step Systems")
    {
        Add(new InputSystems(contexts));
        Add(new TurnSystem(contexts));
        Add(new RoomsSystem(contexts));
        Add(new CellItemsSystem(contexts));
        Add(new CharacterProgressionSystem(contexts));
        Add(new PerksSystem(contexts));
        Add(new PlayerSystem(contexts));
        Add(new CameraShakeOnCriticalSystem(contexts));
        Add(new MechanicHelperInitSystem(contexts));
        Add(new SpinSystems(contexts));
        Add(new HealthSystem(contexts));
        Add(new WavesSystem(contexts));
        Add(new CombatClockSystem(contexts));
        Add(new EnemySystem(contexts));
        // Purchases are credited before the events, and their confirmations cleared in the cleanup after them,
        // so the shop hears of every confirmation once.
        Add(new IAPSystems(contexts));
        Add(new GameEventSystems(contexts));
        Add(new MetaEventSystems(contexts));
        Add(new AnalyticsSystem(contexts));
        Add(new HapticFeedbackVariableStepSystem(contexts));
        Add(new GameCleanupSystems(contexts));
        Add(new MetaCleanupSystems(contexts));
    }
}
