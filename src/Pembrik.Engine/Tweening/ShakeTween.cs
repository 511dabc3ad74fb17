using System.Numerics;

namespace Pembrik.Engine.Tweening;

/// <summary>
/// Jitters a vector around its start value through random offsets picked when the tween is made,
/// so a seeded <see cref="Random"/> replays the same shake. It ends back on the start value.
/// </summary>
public sealed class ShakeTween : Tweener<Vector3>
{
    private readonly Vector3[] _offsets;

    internal ShakeTween(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, float duration,
        Vector3 strength, int vibrato, float randomness, bool fadeOut, Random random)
        : base(manager, getter, setter, duration)
    {
        int shakes = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * Duration));
        _offsets = new Vector3[shakes + 1];
        float maxTurn = Math.Clamp(randomness, 0f, 180f) * MathF.PI / 180f;
        var direction = RandomDirection(random);
        for (int i = 1; i < shakes; i++)
        {
            float fade = fadeOut ? 1f - (float)i / shakes : 1f;
            _offsets[i] = direction * strength * fade;
            direction = NextDirection(direction, maxTurn, random);
        }
        // offsets[0] and offsets[^1] stay zero: the shake eases out of and back onto the start value.
    }

    private protected override Vector3 ValueAt(float progress, int lapOffset)
    {
        float scaled = Math.Clamp(progress, 0f, 1f) * (_offsets.Length - 1);
        int index = Math.Min((int)scaled, _offsets.Length - 2);
        var offset = Vector3.Lerp(_offsets[index], _offsets[index + 1], scaled - index);
        return StartValue + offset;
    }

    private static Vector3 RandomDirection(Random random)
    {
        while (true)
        {
            var v = new Vector3(NextSigned(random), NextSigned(random), NextSigned(random));
            float lengthSquared = v.LengthSquared();
            if (lengthSquared is > 1e-4f and <= 1f)
            {
                return v / MathF.Sqrt(lengthSquared);
            }
        }
    }

    // Each shake heads roughly back the way it came, turned by up to maxTurn, so it jitters in place
    // instead of drifting off to one side.
    private static Vector3 NextDirection(Vector3 previous, float maxTurn, Random random)
    {
        var axis = Vector3.Cross(previous, RandomDirection(random));
        if (axis.LengthSquared() < 1e-6f)
        {
            axis = Vector3.Cross(previous, Vector3.UnitZ);
            if (axis.LengthSquared() < 1e-6f)
            {
                axis = Vector3.UnitX;
            }
        }
        float angle = NextSigned(random) * maxTurn;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
        return Vector3.Normalize(Vector3.Transform(-previous, turn));
    }

    private static float NextSigned(Random random) => (float)(random.NextDouble() * 2.0 - 1.0);
}
