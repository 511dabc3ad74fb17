/*
 * Reacts when the player is flagged killed, which TakeDamageSystem does after the death-screen
 * delay, so the health reached zero some time earlier. Outside the Gameplay state the death is
 * ignored. Within it, Execute either asks GameStateService for the Revive sub-state and stops
 * there, or sets the game over with a failed result.
 */
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Features.Ads;
using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.Fight.Health;

/// <summary>Turns the player's death into the revive offer, while a video and the stage's revive are left, or into a lost game.</summary>
public sealed class LoseByDeathSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private GameStateService _gameState = null!;
    private IAdService _ads = null!;

    public LoseByDeathSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    [Inject]
    public void Init(GameStateService gameState, IAdService ads)
    {
        _gameState = gameState;
        _ads = ads;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Killed.Added());

    protected override bool Filter(GameEntity entity) => entity.isPlayer && entity.isKilled;

    protected override void Execute(List<GameEntity> entities)
    {
        if (_gameState.CurrentState != GameState.Gameplay)
            return;
        // Both conditions must hold: with a video ready but isReviveCounter already set, the death
        // goes straight to GameOver.
        if (_ads.IsRewardedAvailable() && !_contexts.game.isReviveCounter)
        {
            _gameState.SetSubState(GameSubState.Revive);
            return;
        }
        _gameState.SetState(GameState.GameOver);
        _gameState.SetGameResult(GameResult.Failure);
    }
}
