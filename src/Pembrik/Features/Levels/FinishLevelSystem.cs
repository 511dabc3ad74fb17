using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Timers;

namespace Pembrik.Features.Levels;

/// <summary>
/// Ends a won level once the coin reward has flown. The wait is a game timer, so a pause holds it and a level
/// unload drops it; a level already over when it fires is left alone.
/// </summary>
public sealed class FinishLevelSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;
    private EnemyConfig _enemyConfig = null!;
    private TimerService _timers = null!;
    private GameStateService _gameState = null!;

    public FinishLevelSystem(Contexts contexts)
        : base(contexts.meta)
    {
        this._contexts = contexts;
    }

    [Inject]
    public void Init(EnemyConfig config, TimerService timerService, GameStateService gameState)
    {
        _gameState = gameState;
        _enemyConfig = config;
        _timers = timerService;
    }

    /// <summary>Seconds from the request to the end: the drop and collect times of the coin reward.</summary>
    public float RewardDelay => _enemyConfig.CoinFlightDuration;

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) => context.CreateCollector(MetaMatcher.FinishLevelRequest);

    protected override bool Filter(MetaEntity entity) => true;

    protected override void Execute(List<MetaEntity> entities) => _timers.SetTimer(RewardDelay, Finish);

    private void Finish()
    {
        if (!_contexts.meta.hasGameState || _contexts.meta.gameState.current != GameState.Gameplay)
        {
            return;
        }
        _gameState.SetGameResult(GameResult.Success);
        _gameState.SetState(GameState.GameOver);
    }
}
