using System.Numerics;
using Pembrik.Content.Configs;

namespace Pembrik.Features.Input;

/// <summary>
/// A swipe from the press: once the pointer has gone <c>minDistance</c> inches from where it went down, within
/// <c>time</c> seconds, that is one swipe, given as a velocity in pixels per second.
/// </summary>
public sealed class SwipeTracker
{
    private Vector2 _start;
    private float _startTime;

    public bool IsTracking { get; private set; }

    /// <summary>One frame of the pointer; the swipe's velocity when this frame completes one.</summary>
    public Vector2? Step(bool wentDown, bool wentUp, Vector2 pointer, float now, Swipe config, float dpi)
    {
        if (wentDown && !IsTracking)
        {
            IsTracking = true;
            _start = pointer;
            _startTime = now;
        }
        else if (wentUp || now > _startTime + config.time)
        {
            IsTracking = false;
        }
        if (!IsTracking)
            return null;
        var d = pointer - _start;
        if (d.Length() <= config.minDistance * dpi)
            return null;
        IsTracking = false;
        var elapsed = now - _startTime;
        return elapsed > 0f ? d / elapsed : d;
    }
}
