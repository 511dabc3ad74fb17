namespace Pembrik.Engine.Tweening;

/// <summary>How a looping tween starts each new lap.</summary>
public enum LoopType
{
    /// <summary>Every lap starts again from the start value.</summary>
    Restart,

    /// <summary>Laps alternate forwards and backwards.</summary>
    Yoyo,

    /// <summary>Every lap continues from where the previous one ended, adding the same change again.</summary>
    Incremental,
}
