/*
 * Reacts to the game state being set, keeps the entities now in game over, and plays the jingle
 * that matches the result held by the game state service.
 */
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.Audio;

/// <summary>Plays the win or lose jingle as the game enters game over.</summary>
public sealed class PlayerGameResultSoundSystem : ReactiveSystem<MetaEntity>
{
    private AudioConfig _audioConfig = null!;
    private AudioService _audioService = null!;
    private GameStateService _gameState = null!;

    public PlayerGameResultSoundSystem(Contexts contexts) : base(contexts.meta)
    {
    }

    [Inject]
    public void Init(AudioConfig audioConfig, AudioService audioService, GameStateService gameState)
    {
        _audioConfig = audioConfig;
        _audioService = audioService;
        _gameState = gameState;
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameState.Added());

    /// <summary>
    /// The presence check comes first, so the state is read just from an entity that has one.
    /// </summary>
    protected override bool Filter(MetaEntity entity) => entity.hasGameState && entity.gameState.current == GameState.GameOver;

    protected override void Execute(List<MetaEntity> entities)
    {
        foreach (var _ in entities)
        {
            // The result comes from the service, not from the collected entity, so it must be set
            // before this system executes; a result other than these two plays nothing.
            switch (_gameState.CurrentGameResult)
            {
                case GameResult.Success:
                    // Goes through the global source, so the jingle takes no pooled player.
                    _audioService.PlaySimple(_audioConfig.clips.playerWin);
                    break;
                case GameResult.Failure:
                    _audioService.PlaySimple(_audioConfig.clips.playerLose);
                    break;
            }
        }
    }
}
