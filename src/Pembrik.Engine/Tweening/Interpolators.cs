/*
 * Supplies the blend and offset arithmetic for the value types that tweens animate. Callers reach
 * the private implementations through static properties, each holding one shared instance that
 * keeps no state. Floats and vectors use a plain linear formula, integers round its result, and
 * quaternions rotate along an arc.
 */
using System.Numerics;

namespace Pembrik.Engine.Tweening;

/// <summary>The interpolators every <see cref="TweenManager"/> knows from the start.</summary>
public static class Interpolators
{
    public static ITweenInterpolator<float> Float { get; } = new FloatInterpolator();
    public static ITweenInterpolator<int> Int { get; } = new IntInterpolator();
    public static ITweenInterpolator<Vector2> Vector2 { get; } = new Vector2Interpolator();
    public static ITweenInterpolator<Vector3> Vector3 { get; } = new Vector3Interpolator();

    /// <summary>Also the colour interpolator: colours are RGBA vectors in 0..1.</summary>
    public static ITweenInterpolator<Vector4> Vector4 { get; } = new Vector4Interpolator();

    public static ITweenInterpolator<Quaternion> Quaternion { get; } = new QuaternionInterpolator();

    private sealed class FloatInterpolator : ITweenInterpolator<float>
    {
        /// <summary>
        /// With t left unclamped, 10 to 20 at 1.2 gives 22.
        /// </summary>
        public float Lerp(float start, float end, float t) => start + (end - start) * t;

        public float Add(float value, float change) => value + change;
    }

    /// <summary>Counters (score, coins) tick through whole numbers.</summary>
    private sealed class IntInterpolator : ITweenInterpolator<int>
    {
        /// <summary>
        /// Widening end to float first keeps the subtraction from overflowing int. Midpoints round
        /// to even, so 0 to 5 at 0.5 gives 2, and floats stop holding every whole number beyond
        /// 16,777,216.
        /// </summary>
        public int Lerp(int start, int end, float t) => (int)MathF.Round(start + ((float)end - start) * t);

        public int Add(int value, int change) => value + change;
    }

    private sealed class Vector2Interpolator : ITweenInterpolator<Vector2>
    {
        public Vector2 Lerp(Vector2 start, Vector2 end, float t) => start + (end - start) * t;

        public Vector2 Add(Vector2 value, Vector2 change) => value + change;
    }

    private sealed class Vector3Interpolator : ITweenInterpolator<Vector3>
    {
        public Vector3 Lerp(Vector3 start, Vector3 end, float t) => start + (end - start) * t;

        public Vector3 Add(Vector3 value, Vector3 change) => value + change;
    }

    private sealed class Vector4Interpolator : ITweenInterpolator<Vector4>
    {
        /// <summary>
        /// An overshooting t can push colour channels outside 0..1.
        /// </summary>
        public Vector4 Lerp(Vector4 start, Vector4 end, float t) => start + (end - start) * t;

        public Vector4 Add(Vector4 value, Vector4 change) => value + change;
    }

    private sealed class QuaternionInterpolator : ITweenInterpolator<Quaternion>
    {
        /// <summary>
        /// Slerp takes the shorter arc. The full name is needed because plain Quaternion in an
        /// expression here binds to the outer property.
        /// </summary>
        public Quaternion Lerp(Quaternion start, Quaternion end, float t) =>
            System.Numerics.Quaternion.Slerp(start, end, t);

        /// <summary>The change is applied after the current rotation.</summary>
        public Quaternion Add(Quaternion value, Quaternion change) =>
            System.Numerics.Quaternion.Concatenate(value, change);
    }
}
