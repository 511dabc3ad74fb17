namespace Pembrik.Engine.Tweening;

/// <summary>
/// Fluent callbacks. Each slot holds one callback; setting it again replaces the previous one.
/// Killing the tween from inside any of them is safe.
/// </summary>
public static class TweenCallbackExtensions
{
    /// <summary>Once, when the tween first starts playing (after its delay).</summary>
    public static TTween OnStart<TTween>(this TTween tween, Action? callback)
        where TTween : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    /// <summary>Every time the tween moves.</summary>
    public static TTween OnUpdate<TTween>(this TTween tween, Action? callback)
        where TTween : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>At the end of every lap.</summary>
    public static TTween OnStepComplete<TTween>(this TTween tween, Action? callback)
        where TTween : Tween
    {
        tween.StepCompleteCallback = callback;
        return tween;
    }

    /// <summary>When the tween reaches its end, or is completed or killed with completion.</summary>
    public static TTween OnComplete<TTween>(this TTween tween, Action? callback)
        where TTween : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>When the tween is killed, for any reason (auto-kill included).</summary>
    public static TTween OnKill<TTween>(this TTween tween, Action? callback)
        where TTween : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }

    /// <summary>When the tween is rewound or played backwards to its start.</summary>
    public static TTween OnRewind<TTween>(this TTween tween, Action? callback)
        where TTween : Tween
    {
        tween.RewindCallback = callback;
        return tween;
    }
}
