using System.Numerics;

namespace Pembrik.Engine.Animation;

/// <summary>A clip's values at one time; a property no track animates is null and keeps its rest value.</summary>
public readonly record struct ClipPose(Vector3? Position, Vector3? Scale, Vector3? Rotation, Vector4? Tint)
{
    public static readonly ClipPose Rest = default;
}
