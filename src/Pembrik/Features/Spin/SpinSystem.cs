using Pembrik.Common.Timing;
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Tweening;

namespace Pembrik.Features.Spin;

/// <summary>
/// Runs a spin: flags it and counts it at once, deals the player's items 0.5 s later, and starts the skill
/// phase at the spinning time plus 1 s. The delays run on unscaled time, so a pause does not hold a spin back.
/// </summary>
public sealed class SpinSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly SpinDealer _dealer;
    private PlayerConfig _playerConfig = null!;
    private TweenManager _tweens = null!;

    public SpinSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        _dealer = new SpinDealer(contexts);
    }

    /// <param name="random">The shared generator of the random deal.</param>
    /// <param name="shuffleRandom">The spin's own generator for shuffling the cells; drawn from the game's when none is bound.</param>
    [Inject]
    public void Init(PlayerConfig playerConfig, TweenManager tweens, Random random, Random? shuffleRandom = null)
    {
        _playerConfig = playerConfig;
        _tweens = tweens;
        _dealer.Init(tweens, random, shuffleRandom ?? new Random(random.Next()));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SpinRequest);

    protected override bool Filter(GameEntity entity) =>
        _contexts.meta.hasGameState && _contexts.meta.gameState.current == GameState.Gameplay;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        game.isSpinning = true;
        game.ReplaceSpinCount((game.hasSpinCount ? game.spinCount.value : 0) + 1);
        _tweens.DelayedCall(SpinTimings.DealDelay, _dealer.Deal).ForLevel();
        _tweens.DelayedCall(_playerConfig.spinningTime + SpinTimings.EndPadding, FinishSpin).ForLevel();
    }

    private void FinishSpin()
    {
        _contexts.game.isItemSkillChecking = true;
        _contexts.game.isSpinning = false;
    }
}
