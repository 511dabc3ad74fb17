namespace Pembrik.Engine.Tweening;

// Moving the playhead. Time is kept as lap index + position in the lap rather than one total, so an
// endless tween keeps full float precision however long it runs.
public abstract partial class Tween
{
    /// <summary>One frame for a top-level tween: the delay first, then the laps.</summary>
    internal void Advance(float delta)
    {
        delta *= TimeScale;
        if (IsBackwards)
        {
            if (!HasStarted)
            {
                IsPlaying = false;
                return;
            }
            Step(-delta, fireCallbacks: true);
        }
        else
        {
            if (_delayElapsed < Delay)
            {
                _delayElapsed += delta;
                if (_delayElapsed < Delay)
                {
                    return;
                }
                delta = _delayElapsed - Delay;
                _delayElapsed = Delay;
            }
            Step(delta, fireCallbacks: true);
        }
        if (IsActive && IsComplete && AutoKill)
        {
            KillNow();
        }
    }

    /// <summary>Places a nested tween at <paramref name="localTime"/> on its sequence's clock.</summary>
    internal void SeekFromParent(float localTime, bool fireCallbacks)
    {
        float t = localTime - Delay;
        float full = FullDuration;
        if (!HasStarted)
        {
            if (t < 0f)
            {
                return;
            }
            Step(t >= full ? float.PositiveInfinity : t, fireCallbacks);
            return;
        }
        if (t >= full)
        {
            if (!IsComplete)
            {
                Step(float.PositiveInfinity, fireCallbacks);
            }
        }
        else if (t <= 0f)
        {
            if (IsComplete || Elapsed > 0f)
            {
                Step(float.NegativeInfinity, fireCallbacks);
            }
        }
        else if (t != Elapsed)
        {
            Step(t - Elapsed, fireCallbacks);
        }
    }

    /// <summary>
    /// Moves the playhead by <paramref name="delta"/> seconds (negative goes back), crossing laps and
    /// raising callbacks on the way. Infinities go straight to the start or end.
    /// </summary>
    private protected void Step(float delta, bool fireCallbacks)
    {
        if (!IsActive)
        {
            return;
        }
        if (!HasStarted)
        {
            HasStarted = true;
            OnStarting();
            if (fireCallbacks && !Notify(StartCallback))
            {
                return;
            }
        }
        if (delta < 0f)
        {
            StepBackward(-delta, fireCallbacks);
        }
        else if (!IsComplete)
        {
            StepForward(delta, fireCallbacks);
        }
    }

    private void StepForward(float delta, bool fire)
    {
        while (true)
        {
            float room = Duration - LapPosition;
            if (delta < room)
            {
                LapPosition += delta;
                RenderAndNotify(fire);
                return;
            }
            delta -= room;
            LapPosition = Duration;
            bool lastLap = Loops >= 0 && LapIndex >= Loops - 1;
            IsComplete = lastLap;
            if (!RenderAndNotify(fire) || (fire && !Notify(StepCompleteCallback)))
            {
                return;
            }
            if (lastLap)
            {
                if (Parent == null)
                {
                    IsPlaying = false;
                }
                if (fire)
                {
                    Notify(CompleteCallback);
                }
                return;
            }
            LapIndex++;
            LapPosition = 0f;
            OnLapEntered(forward: true);
            if (Duration <= 0f && Loops < 0)
            {
                // An endless loop of zero length would never run out of time: one lap per step.
                return;
            }
        }
    }

    private void StepBackward(float delta, bool fire)
    {
        if (delta > 0f)
        {
            IsComplete = false;
        }
        while (true)
        {
            if (delta < LapPosition)
            {
                LapPosition -= delta;
                RenderAndNotify(fire);
                return;
            }
            delta -= LapPosition;
            LapPosition = 0f;
            if (!RenderAndNotify(fire))
            {
                return;
            }
            if (LapIndex == 0)
            {
                if (Parent == null && IsBackwards)
                {
                    IsPlaying = false;
                }
                if (fire)
                {
                    Notify(RewindCallback);
                }
                return;
            }
            if (fire && !Notify(StepCompleteCallback))
            {
                return;
            }
            LapIndex--;
            LapPosition = Duration;
            OnLapEntered(forward: false);
        }
    }

    private bool RenderAndNotify(bool fire)
    {
        Render(fire);
        return IsActive && (!fire || Notify(UpdateCallback));
    }
}
