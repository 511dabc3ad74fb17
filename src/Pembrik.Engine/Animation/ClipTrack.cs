using System.Numerics;

namespace Pembrik.Engine.Animation;

/// <summary>What a clip track animates, relative to the object's rest pose.</summary>
public enum ClipProperty
{
    /// <summary>An offset added to the rest local position.</summary>
    Position,

    /// <summary>A factor on the rest local scale.</summary>
    Scale,

    /// <summary>Euler angles in degrees added to the rest local rotation.</summary>
    Rotation,

    /// <summary>A colour (r, g, b, a in 0..1) multiplied onto the object's drawn colour.</summary>
    Tint,
}

/// <summary>A tween of one property from a value to another over part of a clip.</summary>
public sealed record ClipTrack(ClipProperty Property, Vector4 From, Vector4 To, float Start, float Duration, Func<float, float>? Ease = null)
{
    public float End => Start + Duration;

    public static ClipTrack Position(Vector3 from, Vector3 to, float start, float duration, Func<float, float>? ease = null) =>
        new(ClipProperty.Position, new Vector4(from, 0f), new Vector4(to, 0f), start, duration, ease);

    public static ClipTrack Scale(Vector3 from, Vector3 to, float start, float duration, Func<float, float>? ease = null) =>
        new(ClipProperty.Scale, new Vector4(from, 0f), new Vector4(to, 0f), start, duration, ease);

    public static ClipTrack Rotation(Vector3 fromDegrees, Vector3 toDegrees, float start, float duration, Func<float, float>? ease = null) =>
        new(ClipProperty.Rotation, new Vector4(fromDegrees, 0f), new Vector4(toDegrees, 0f), start, duration, ease);

    public static ClipTrack Tint(Vector4 from, Vector4 to, float start, float duration, Func<float, float>? ease = null) =>
        new(ClipProperty.Tint, from, to, start, duration, ease);

    public Vector4 ValueAt(float time)
    {
        if (time <= Start)
        {
            return From;
        }
        if (Duration <= 0f || time >= End)
        {
            return To;
        }
        var t = (time - Start) / Duration;
        return Vector4.Lerp(From, To, Ease is null ? t : Ease(t));
    }
}
