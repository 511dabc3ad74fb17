using System.Numerics;

namespace Pembrik.Engine.Animation;

/// <summary>Something drawn in a colour that an animator may tint (a hit flash, a fade). r, g, b, a in 0..1.</summary>
public interface ITintTarget
{
    void SetAnimatedTint(Vector4 tint);
}
