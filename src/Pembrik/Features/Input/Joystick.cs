using System.Numerics;
using Pembrik.Content.Configs;

namespace Pembrik.Features.Input;

/// <summary>
/// The virtual joystick's rule: the direction from a reference point to the pointer, full length at
/// <c>size</c> inches; past <c>dragSize</c> inches the reference point trails the pointer.
/// </summary>
public struct Joystick
{
    public Vector2 Reference;

    public Joystick(Vector2 reference) => Reference = reference;

    /// <summary>The direction (length 0 to 1) for the pointer at <paramref name="pointer"/>; moves the reference when it must.</summary>
    public Vector2 Drag(Vector2 pointer, Joystic config, float dpi)
    {
        var d = pointer - Reference;
        var m = d.Length();
        if (m == 0f)
            return Vector2.Zero;
        var unit = d / m;
        var leash = config.dragSize * dpi;
        if (m > leash)
            Reference += unit * (m - leash);
        var full = config.size * dpi;
        var length = full <= 0f ? 1f : Math.Clamp(m / full, 0f, 1f);
        return unit * length;
    }
}
