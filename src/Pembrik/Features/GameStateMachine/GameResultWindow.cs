/*
 * Ties a window to one game result, supplying the values and the listener registration that the
 * base class uses to open and close it.
 */
namespace Pembrik.Features.GameStateMachine;

/// <summary>Open exactly while the run's result is its own.</summary>
public sealed class GameResultWindow : GameValueWindow<GameResult>, IAnyGameResultListener
{
    public GameResult result;

    public GameResultWindow() : base(closesOnOtherValue: true)
    {
    }

    protected override GameResult OwnValue => result;

    /// <summary>
    /// Null before a result exists, which makes the base's start-up check leave the window as it
    /// is.
    /// </summary>
    protected override GameResult? CurrentValue => Contexts.meta.hasGameResult ? Contexts.meta.gameResult.value : null;

    protected override void Listen(MetaEntity listener) => listener.AddAnyGameResultListener(this);

    public void OnAnyGameResult(MetaEntity entity, GameResult value) => Show(value);
}
