using Pembrik.Engine.Diagnostics;

namespace Pembrik.Engine.Tweening;

/// <summary>
/// Something that plays over time: a tweener, a sequence or a delayed call. Created by a
/// <see cref="TweenManager"/>, configured with the fluent extensions, and advanced by that manager
/// (or, once nested, by its sequence).
/// </summary>
public abstract partial class Tween
{
    private Ease _ease;
    private EaseParameters _easeParameters = EaseParameters.Default;
    private Func<float, float>? _customEase;
    private EaseCurve? _easeCurve;
    private float _delayElapsed;

    private protected Tween(TweenManager manager)
    {
        Manager = manager;
        _ease = manager.DefaultEase;
        AutoKill = manager.DefaultAutoKill;
        LoopType = manager.DefaultLoopType;
        IsActive = true;
        IsPlaying = true;
    }

    public TweenManager Manager { get; }

    /// <summary>The sequence that owns and drives this tween, if it is nested.</summary>
    public Sequence? Parent { get; internal set; }

    public object? Id { get; private set; }

    /// <summary>What the tween animates, for <see cref="TweenManager.KillAll(object, bool)"/>.</summary>
    public object? Target { get; private set; }

    public float Delay { get; private set; }

    /// <summary>Number of laps; -1 loops forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>Length of one lap in seconds, without the delay.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Length of all laps (infinite for endless loops), without the delay.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    /// <summary>Multiplies the frame delta this tween receives.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>True when the tween runs on the real clock, ignoring the game's time scale.</summary>
    public bool IsIndependentUpdate { get; private set; }

    /// <summary>When true (the default) the tween is killed as soon as it completes.</summary>
    public bool AutoKill { get; private set; }

    /// <summary>False once killed; a killed tween never plays again.</summary>
    public bool IsActive { get; private set; }

    public bool IsPlaying { get; private set; }

    public bool IsBackwards { get; private set; }

    /// <summary>True once the delay has passed and the tween has captured its start.</summary>
    public bool HasStarted { get; private set; }

    public bool IsComplete { get; private set; }

    public int CompletedLoops => IsComplete ? Loops : LapIndex;

    /// <summary>Seconds played over all laps, without the delay.</summary>
    public float Elapsed => LapIndex * Duration + LapPosition;

    public float ElapsedDelay => _delayElapsed;

    private protected int LapIndex { get; private set; }

    private protected float LapPosition { get; private set; }

    internal Action? StartCallback { get; set; }
    internal Action? UpdateCallback { get; set; }
    internal Action? StepCompleteCallback { get; set; }
    internal Action? CompleteCallback { get; set; }
    internal Action? KillCallback { get; set; }
    internal Action? RewindCallback { get; set; }

    /// <summary>Captures whatever the tween needs at its first frame (start values, sorted children).</summary>
    private protected abstract void OnStarting();

    /// <summary>Shows the state at the current lap and position.</summary>
    private protected abstract void Render(bool fireCallbacks);

    /// <summary>Called when play crosses into a new lap, before that lap is rendered.</summary>
    private protected virtual void OnLapEntered(bool forward)
    {
    }

    private protected virtual void OnKilled()
    {
    }

    /// <summary>Progress through the current lap after easing, with yoyo laps mirrored.</summary>
    private protected float EasedLapProgress()
    {
        float t = Duration > 0f ? LapPosition / Duration : IsComplete ? 1f : 0f;
        if (LoopType == LoopType.Yoyo && (LapIndex & 1) == 1)
        {
            t = 1f - t;
        }
        if (_customEase != null)
        {
            return _customEase(t);
        }
        return _easeCurve?.Evaluate(t) ?? Easing.Evaluate(_ease, t, _easeParameters);
    }

    internal void UseEase(Ease value, EaseParameters parameters)
    {
        _ease = value;
        _easeParameters = parameters;
        _customEase = null;
        _easeCurve = null;
    }

    internal void UseEase(Func<float, float> function)
    {
        _customEase = function;
        _easeCurve = null;
    }

    internal void UseEase(EaseCurve curve)
    {
        _easeCurve = curve;
        _customEase = null;
    }

    internal void AssignId(object? id) => Id = id;

    internal void AssignTarget(object? target) => Target = target;

    internal void ChangeAutoKill(bool autoKill) => AutoKill = autoKill;

    internal void ChangeUpdate(bool isIndependentUpdate) => IsIndependentUpdate = isIndependentUpdate;

    internal void ChangeDelay(float delay)
    {
        if (!RejectWhenNested("SetDelay"))
        {
            Delay = Math.Max(0f, delay);
        }
    }

    internal void ChangeLoops(int loops, LoopType? loopType)
    {
        if (RejectWhenNested("SetLoops"))
        {
            return;
        }
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        if (loopType is { } type)
        {
            LoopType = type;
        }
    }

    /// <summary>
    /// A nested tween's timing and playback belong to its sequence; changing them from outside would
    /// desynchronise the sequence, so such calls are refused with a warning.
    /// </summary>
    private bool RejectWhenNested(string action)
    {
        if (Parent == null)
        {
            return false;
        }
        DebugLog.Warning($"Tween: {action} ignored on a tween nested in a sequence; control the sequence instead.");
        return true;
    }

    /// <summary>Runs a callback; false when the callback killed this tween, so the caller must stop.</summary>
    private bool Notify(Action? callback)
    {
        callback?.Invoke();
        return IsActive;
    }
}
