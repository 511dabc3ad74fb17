using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Timing;

namespace Pembrik.Engine.Tweening;

/// <summary>
/// Owns and advances every top-level tween of one running game. The main loop calls
/// <see cref="Tick"/> once per frame. Tweens created during a tick (from callbacks) start on the next one.
/// </summary>
public sealed partial class TweenManager : IFrameTicker
{
    private static readonly Predicate<Tween> IsGone = static t => !t.IsActive || t.Parent != null;

    private readonly List<Tween> _running = [];
    private readonly List<Tween> _incoming = [];
    private readonly Dictionary<Type, object> _interpolators = [];

    /// <param name="random">Source of randomness for shakes; a seeded one makes them repeatable.</param>
    public TweenManager(Random random)
    {
        Random = random;
        RegisterInterpolator(Interpolators.Float);
        RegisterInterpolator(Interpolators.Int);
        RegisterInterpolator(Interpolators.Vector2);
        RegisterInterpolator(Interpolators.Vector3);
        RegisterInterpolator(Interpolators.Vector4);
        RegisterInterpolator(Interpolators.Quaternion);
    }

    public Random Random { get; }

    /// <summary>Ease given to new tweens.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    public bool DefaultAutoKill { get; set; } = true;

    public LoopType DefaultLoopType { get; set; } = LoopType.Restart;

    /// <summary>Top-level tweens alive now, including those that start on the next tick.</summary>
    public int ActiveCount => CountAlive(_running) + CountAlive(_incoming);

    public void RegisterInterpolator<T>(ITweenInterpolator<T> interpolator)
    {
        ArgumentNullException.ThrowIfNull(interpolator);
        _interpolators[typeof(T)] = interpolator;
    }

    public ITweenInterpolator<T> GetInterpolator<T>() =>
        _interpolators.TryGetValue(typeof(T), out var found)
            ? (ITweenInterpolator<T>)found
            : throw new InvalidOperationException(
                $"No tween interpolator for {typeof(T).Name}; register one with RegisterInterpolator first.");

    public void Tick(float scaledDelta, float unscaledDelta)
    {
        foreach (var tween in _incoming)
        {
            if (tween.IsActive && tween.Parent == null)
            {
                _running.Add(tween);
            }
        }
        _incoming.Clear();

        // Only the tweens present when the tick began; new ones wait in incoming.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _running[i];
            if (!tween.IsActive || tween.Parent != null)
            {
                continue;
            }
            try
            {
                if (tween.IsComplete && tween.AutoKill)
                {
                    tween.KillNow();
                }
                else if (tween.IsPlaying)
                {
                    tween.Advance(tween.IsIndependentUpdate ? unscaledDelta : scaledDelta);
                }
            }
            catch (Exception e)
            {
                // A tween whose target went away or whose callback throws must not stop every other tween.
                DebugLog.Exception(e);
                KillQuietly(tween);
            }
        }
        _running.RemoveAll(IsGone);
    }

    internal T Register<T>(T tween)
        where T : Tween
    {
        _incoming.Add(tween);
        return tween;
    }

    private static int CountAlive(List<Tween> tweens)
    {
        int alive = 0;
        foreach (var tween in tweens)
        {
            if (tween.IsActive && tween.Parent == null)
            {
                alive++;
            }
        }
        return alive;
    }

    private static void KillQuietly(Tween tween)
    {
        try
        {
            tween.KillNow();
        }
        catch (Exception e)
        {
            DebugLog.Exception(e);
        }
    }
}
