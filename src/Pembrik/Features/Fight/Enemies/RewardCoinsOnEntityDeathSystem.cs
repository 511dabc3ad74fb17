/*
 * Pays out a killed enemy's coin reward in two portions. Reward splits the amount into whole
 * coins, each credited by its flight's callback, and a remainder credited by a delayed call after
 * the flight duration. Both end in Credit, which adds to the round's resources and the stored
 * ones. The portions add up to the reward exactly, so a change to one must be matched in the
 * other.
 */
using System.Numerics;
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Tweening;
using Pembrik.Features.Audio;
using Pembrik.Features.Resources;
using Pembrik.Features.Resources.Round;

namespace Pembrik.Features.Fight.Enemies;

/// <summary>
/// A killed enemy's coins fly to the coins label, each crediting its value to the run's tally and the wallet
/// on arrival; the part too small for a whole coin is credited after the flights.
/// </summary>
public sealed class RewardCoinsOnEntityDeathSystem : ReactiveSystem<GameEntity>
{
    /// <summary>
    /// Lifts the coins' starting point a little above the enemy's position.
    /// </summary>
    private static readonly Vector3 DropOffset = new(0f, 0.3f, 0f);

    private readonly Contexts _contexts;
    private EnemyConfig _enemyConfig = null!;
    private AudioService _audio = null!;
    private TweenManager _tweens = null!;
    private CoinFlights _flights = null!;

    public RewardCoinsOnEntityDeathSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    [Inject]
    public void Init(EnemyConfig enemyConfig, AudioService audio, TweenManager tweens, CoinFlights flights)
    {
        _enemyConfig = enemyConfig;
        _audio = audio;
        _tweens = tweens;
        _flights = flights;
    }

    /// <summary>
    /// Fires when an entity comes to have both components, so a kill of anything that is not an
    /// enemy is ignored.
    /// </summary>
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(Matcher<GameEntity>.AllOf(GameMatcher.Enemy, GameMatcher.Killed).Added());

    protected override bool Filter(GameEntity entity) => entity.hasEnemyCoinReward;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var enemy in entities)
            Reward(enemy);
    }

    private void Reward(GameEntity enemy)
    {
        var clip = _audio.GetAudioConfig().clips.enemyCoinDrop;
        _audio.Play(clip);
        var reward = enemy.enemyCoinReward.value;
        var perCoin = _enemyConfig.moneyPerCoin;
        var coins = CoinCount(reward, perCoin);
        var meta = _contexts.meta;
        // Z is flattened to 0 so the coins fly to a point in the plane Z = 0; without a label they
        // head for the origin.
        var target = meta.hasCoinsLabel ? meta.coinsLabel.value.Position with { Z = 0f } : Vector3.Zero;
        var start = (enemy.hasTransform ? enemy.transform.instance.Position : Vector3.Zero) + DropOffset;
        for (var i = 0; i < coins; i++)
            _flights.Fly(start, target, () => Credit(perCoin));
        // Reward 7 at 3 per coin gives 2 coins, 6 whole and a rest of 1. Reward 2 gives no coins,
        // so whole is 0 and the full 2 becomes the rest; the test also avoids a modulo by zero.
        var whole = coins * perCoin;
        var rest = whole == 0 ? reward : reward % whole;
        // The drop sound plays a second time here, and the call is made even when the rest is 0.
        _tweens.DelayedCall(_enemyConfig.CoinFlightDuration, () =>
        {
            _audio.Play(clip);
            Credit(rest);
        });
    }

    /// <summary>Whole coins in the reward: the floor of reward / coin value, none without a coin value.</summary>
    public static int CoinCount(int reward, int perCoin) =>
        perCoin > 0 ? Math.Max(0, (int)MathF.Floor(reward / (float)perCoin)) : 0;

    /// <summary>
    /// Each store is credited only if its component exists. The dictionary is changed in place and
    /// then passed to Replace, which is what announces the new total; changing the dictionary alone
    /// would not.
    /// </summary>
    private void Credit(int amount)
    {
        var meta = _contexts.meta;
        if (meta.hasRoundResources)
        {
            var round = meta.roundResources.values;
            round[ResourceType.Coin] = ResourceWallet.Sum(round.GetValueOrDefault(ResourceType.Coin), amount);
            meta.ReplaceRoundResources(round);
        }
        if (meta.hasStoredResources)
        {
            var stored = meta.storedResources.values;
            stored[ResourceType.Coin] = ResourceWallet.Sum(stored.GetValueOrDefault(ResourceType.Coin), amount);
            meta.ReplaceStoredResources(stored);
        }
    }
}
