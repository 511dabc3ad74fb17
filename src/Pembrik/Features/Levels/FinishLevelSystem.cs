using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Content.Configs;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Timers;

namespace Pembrik.Features.Levels;

/// <summary>
/// Ends a won level once the coin reward has flown. The wait is a game timer, so a pause holds it and a level
/// unload drops it; a level already over when it fires is left alone.
/// </summary>
public sealed class FinishLevelSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts contexts;
    private EnemyConfig enemyConfig = null!;
    private TimerService timers = null!;

    public FinishLevelSystem(Contexts contexts)
        : base(contexts.meta)
    {
        this.contexts = contexts;
    }

    [Inject]
    public void Init(EnemyConfig config, TimerService timerService)
    {
        enemyConfig = config;
        timers = timerService;
    }

    /// <summary>Seconds from the request to the end: the drop and collect times of the coin reward.</summary>
    public float RewardDelay => enemyConfig.CoinFlightDuration;

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) => context.CreateCollector(MetaMatcher.FinishLevelRequest);

    protected override bool Filter(MetaEntity entity) => true;

    protected override void Execute(List<MetaEntity> entities) => timers.SetTimer(RewardDelay, Finish);

    private void Finish()
    {
        if (!contexts.meta.hasGameState || contexts.meta.gameState.current != GameState.Gameplay)
        {
            return;
        }
        contexts.meta.ReplaceGameResult(GameResult.Success);
        contexts.meta.ReplaceGameState(GameState.GameOver, GameState.Gameplay);
    }
}
