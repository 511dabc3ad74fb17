namespace Pembrik;

public sealed partial class CombatClockComponent
{
    /// <summary>Asks the combat clock to move on by one phase; the clock system acts on the request.</summary>
    public void ProgressClock(Contexts contexts)
    {
        contexts.game.CreateEntity().isProgressCombatClockRequest = true;
    }
}
