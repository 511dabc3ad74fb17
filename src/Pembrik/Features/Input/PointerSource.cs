using System.Numerics;
using Pembrik.Engine.Platform;

namespace Pembrik.Features.Input;

/// <summary>
/// The primary pointer as the input detectors read it: the mouse's left button, positions in design units
/// (so "pixels" below are design units), and the screen's dots per inch.
/// </summary>
public sealed class PointerSource(EngineRuntime runtime)
{
    /// <summary>What a desktop monitor reports when it reports nothing better.</summary>
    public const float DefaultDpi = 96f;

    /// <summary>The lowest density the drag and swipe detectors accept, so that a screen reporting nonsense still swipes.</summary>
    public const float MinimumDpi = 72f;

    public Vector2 Position => runtime.Input.PointerPosition;

    public bool IsHeld => runtime.Input.IsButtonDown(MouseButton.Left);

    public bool WentDown => runtime.Input.IsButtonPressed(MouseButton.Left);

    public bool WentUp => runtime.Input.IsButtonReleased(MouseButton.Left);

    /// <summary>Seconds since start, unaffected by the time scale.</summary>
    public float Now => runtime.Time.UnscaledTime;

    public float Dpi { get; set; } = DefaultDpi;

    /// <summary>The density the drag and swipe detectors use: never below <see cref="MinimumDpi"/>.</summary>
    public static float DetectorDpi(float screenDpi) => MathF.Max(screenDpi, MinimumDpi);
}
