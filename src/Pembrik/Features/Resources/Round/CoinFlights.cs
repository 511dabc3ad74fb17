using System.Numerics;
using Pembrik.Common.Pools;
using Pembrik.Content.Configs;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;

namespace Pembrik.Features.Resources.Round;

/// <summary>
/// Flying coins: each drops from its start to a random point near it, rests there (an enemy's coins do; the
/// end-of-run reward's fly straight on), then flies to a target.
/// A flight cut short (its coin taken back by the pool, as when a level is left) still reports its arrival,
/// so what the coin carries is never lost; the coin itself is only returned by a flight that finished.
/// </summary>
public sealed class CoinFlights
{
    private const int Dropping = 0;
    private const int Resting = 1;
    private const int Collecting = 2;
    private const int Done = 3;

    private readonly IObjectPoolService _pool;
    private readonly EnemyConfig _enemyConfig;
    private readonly TweenManager _tweens;
    private readonly Random _random;
    private readonly SceneObject? _coinTemplate;

    /// <param name="coinTemplate">The coin shown when the enemy configuration names none.</param>
    public CoinFlights(IObjectPoolService pool, EnemyConfig enemyConfig, TweenManager tweens, Random random, SceneObject? coinTemplate = null)
    {
        _pool = pool;
        _enemyConfig = enemyConfig;
        _tweens = tweens;
        _random = random;
        _coinTemplate = coinTemplate;
    }

    /// <summary>A point drawn uniformly from the drop square around <paramref name="start"/>, x first.</summary>
    public Vector3 DropPoint(Vector3 start)
    {
        var r = _enemyConfig.dropCoinsRadius;
        var x = Uniform(-r, r);
        var y = Uniform(-r, r);
        return start + new Vector3(x, y, 0f);
    }

    /// <summary>Flies one coin; <paramref name="onArrive"/> runs once, when it lands or when its flight is cut short.</summary>
    /// <param name="rest">Whether the coin rests for the configuration's collect delay between its drop and its flight.</param>
    public void Fly(Vector3 start, Vector3 target, Action? onArrive = null, bool rest = true)
    {
        var drop = DropPoint(start);
        if ((_enemyConfig.coinRewardPrefab ?? _coinTemplate) is not { } prefab)
        {
            // No coin to show: the reward still arrives when a coin would have.
            var length = rest ? _enemyConfig.CoinFlightDuration : _enemyConfig.dropDuration + _enemyConfig.collectDuration;
            _tweens.DelayedCall(length, () => onArrive?.Invoke(), ignoreTimeScale: false);
            return;
        }
        var coin = _pool.Create(prefab, start, Quaternion.Identity);
        var stage = Dropping;
        void Abort(int at)
        {
            if (stage != at)
                return;
            stage = Done;
            onArrive?.Invoke();
        }
        void Collect()
        {
            stage = Collecting;
            Move(coin, drop, target, _enemyConfig.collectDuration, _enemyConfig.collectEase)
                .OnKill(() => Abort(Collecting))
                .OnComplete(() =>
                {
                    stage = Done;
                    _pool.Destroy(coin);
                    onArrive?.Invoke();
                });
        }
        Move(coin, start, drop, _enemyConfig.dropDuration, _enemyConfig.dropEase)
            .OnKill(() => Abort(Dropping))
            .OnComplete(() =>
            {
                if (!rest)
                {
                    Collect();
                    return;
                }
                stage = Resting;
                _tweens.DelayedCall(_enemyConfig.collectDelay, Collect)
                    .SetTarget(coin)
                    .OnKill(() => Abort(Resting));
            });
    }

    private ValueTween<float> Move(SceneObject coin, Vector3 from, Vector3 to, float duration, Ease ease) =>
        _tweens.To(() => 0f, v => coin.Transform.Position = Vector3.Lerp(from, to, Math.Clamp(v, 0f, 1f)), 1f, duration)
            .SetEase(ease)
            .SetTarget(coin)
            .SetUpdate(false);

    private float Uniform(float min, float max) => min + (float)_random.NextDouble() * (max - min);
}
