using System.Numerics;
using Pembrik.Content.Configs;

namespace Pembrik.Features.Input;

/// <summary>
/// A swipe judged at the release against where the pointer was at most <c>time</c> seconds before, so a long slow
/// drag that ends in a flick is the flick. Its strength grows from 0 at <c>minDistance</c> to 1 at <c>maxDistance</c>.
/// </summary>
public sealed class ContinuousSwipeTracker
{
    private readonly Queue<(Vector2 Position, float Time)> _snapshots;
    private readonly Swipe _config;

    public ContinuousSwipeTracker(Swipe config)
    {
        _config = config;
        _snapshots = new Queue<(Vector2, float)>((int)MathF.Ceiling(config.time * 60f));
    }

    public bool IsTouching { get; private set; }

    /// <summary>Told with the new state whenever touching begins or ends.</summary>
    public event Action<bool>? TouchingChanged;

    /// <summary>One frame of the pointer; the swipe when the release completes one.</summary>
    public Vector2? Step(bool wentDown, bool wentUp, Vector2 pointer, float now, float dpi)
    {
        if (wentDown)
        {
            SetTouching(true);
        }
        else if (wentUp)
        {
            var swipe = IsTouching ? Check(pointer, dpi) : null;
            SetTouching(false);
            return swipe;
        }
        if (!IsTouching)
            return null;
        if (_snapshots.Count > 0 && now - _snapshots.Peek().Time > _config.time)
            _snapshots.Dequeue();
        _snapshots.Enqueue((pointer, now));
        return null;
    }

    private Vector2? Check(Vector2 pointer, float dpi)
    {
        if (_snapshots.Count == 0)
            return null;
        var d = pointer - _snapshots.Peek().Position;
        var length = d.Length();
        var lo = _config.minDistance * dpi;
        var hi = _config.maxDistance * dpi;
        if (length <= lo)
            return null;
        var strength = hi == lo ? 0f : Math.Clamp((length - lo) / (hi - lo), 0f, 1f);
        return d / length * strength;
    }

    private void SetTouching(bool touching)
    {
        IsTouching = touching;
        if (!touching)
            _snapshots.Clear();
        TouchingChanged?.Invoke(touching);
    }
}
