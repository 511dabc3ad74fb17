namespace Pembrik.Engine.Tweening;

// Playback controls. Every one is safe to call from inside the tween's own callbacks and does
// nothing on a killed tween.
public abstract partial class Tween
{
    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to the end and raises OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive || RejectWhenNested(nameof(Kill)))
        {
            return;
        }
        if (complete)
        {
            CompleteNow(withCallbacks: false);
            if (!IsActive)
            {
                return;
            }
        }
        KillNow();
    }

    /// <summary>
    /// Jumps to the end and raises OnComplete. Callbacks on the way (sequence callbacks, nested
    /// tweens' callbacks, step completes) run only <paramref name="withCallbacks"/>. An endless tween
    /// ends at the end of its current lap.
    /// </summary>
    public void Complete(bool withCallbacks = false)
    {
        if (IsActive && !RejectWhenNested(nameof(Complete)))
        {
            CompleteNow(withCallbacks);
        }
    }

    public void Pause()
    {
        if (IsActive && !RejectWhenNested(nameof(Pause)))
        {
            IsPlaying = false;
        }
    }

    public void Play()
    {
        if (IsActive && !RejectWhenNested(nameof(Play)))
        {
            IsPlaying = true;
        }
    }

    public void PlayForward()
    {
        if (IsActive && !RejectWhenNested(nameof(PlayForward)))
        {
            IsBackwards = false;
            IsPlaying = true;
        }
    }

    /// <summary>Plays towards the start; the tween pauses (and raises OnRewind) when it gets there.</summary>
    public void PlayBackwards()
    {
        if (IsActive && !RejectWhenNested(nameof(PlayBackwards)))
        {
            IsBackwards = true;
            IsPlaying = true;
        }
    }

    /// <summary>Goes back to the start and pauses there.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (!IsActive || RejectWhenNested(nameof(Rewind)))
        {
            return;
        }
        RewindNow(includeDelay);
        if (IsActive)
        {
            Notify(RewindCallback);
        }
    }

    /// <summary>Goes back to the start and plays forwards again.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!IsActive || RejectWhenNested(nameof(Restart)))
        {
            return;
        }
        RewindNow(includeDelay);
        IsBackwards = false;
        IsPlaying = IsActive;
    }

    /// <summary>
    /// Jumps to <paramref name="time"/> seconds over all laps, skipping the delay, without raising
    /// callbacks. Reaching the end completes the tween (an auto-kill tween is then killed on the next tick).
    /// </summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (!IsActive || RejectWhenNested(nameof(Goto)))
        {
            return;
        }
        _delayElapsed = Delay;
        if (time >= FullDuration)
        {
            Step(float.PositiveInfinity, fireCallbacks: false);
        }
        else if (time <= 0f)
        {
            Step(HasStarted ? float.NegativeInfinity : 0f, fireCallbacks: false);
        }
        else
        {
            Step(HasStarted ? time - Elapsed : time, fireCallbacks: false);
        }
        IsPlaying = andPlay && !IsComplete;
    }

    private void CompleteNow(bool withCallbacks)
    {
        if (IsComplete)
        {
            return;
        }
        _delayElapsed = Delay;
        if (Loops < 0)
        {
            Loops = LapIndex + 1;
        }
        Step(float.PositiveInfinity, withCallbacks);
        if (!IsActive)
        {
            return;
        }
        if (!withCallbacks && !Notify(CompleteCallback))
        {
            return;
        }
        if (IsComplete && AutoKill)
        {
            KillNow();
        }
    }

    private void RewindNow(bool includeDelay)
    {
        IsPlaying = false;
        if (HasStarted)
        {
            Step(float.NegativeInfinity, fireCallbacks: false);
        }
        if (includeDelay)
        {
            _delayElapsed = 0f;
        }
    }

    /// <summary>Marks the tween dead, kills nested tweens, and raises OnKill.</summary>
    internal void KillNow()
    {
        if (!IsActive)
        {
            return;
        }
        IsActive = false;
        IsPlaying = false;
        OnKilled();
        KillCallback?.Invoke();
    }
}
