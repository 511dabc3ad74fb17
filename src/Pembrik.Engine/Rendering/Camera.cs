using System.Numerics;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Rendering;

/// <summary>
/// An orthographic camera looking at the world from its object's position. A shake adds a decaying
/// offset; it runs on unscaled time so a paused game still settles.
/// </summary>
public sealed class Camera : Behaviour
{
    internal override bool IsSceneContent => true;

    private Random _shakeRandom = new(7);
    private float _shakeStrength;
    private float _shakeLeft;
    private float _shakeDuration;

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color Background { get; set; } = Color.FromHex("#1B1D2B");

    /// <summary>A camera that renders to no screen (a warm-up camera, say); it is never picked as the view.</summary>
    public bool IsOffScreen { get; set; }

    /// <summary>Offset of the view in world units; set directly or through <see cref="Shake"/>.</summary>
    public Vector2 ShakeOffset { get; set; }

    public bool IsShaking => _shakeLeft > 0;

    public void Shake(float strength, float duration)
    {
        _shakeStrength = MathF.Max(0, strength);
        _shakeDuration = _shakeLeft = MathF.Max(0, duration);
    }

    public OrthographicProjection Projection() =>
        new(new Vector2(Transform.Position.X, Transform.Position.Y) + ShakeOffset, OrthographicSize, new Vector2(DesignSize.Width, DesignSize.Height));

    public Vector2 WorldToScreen(Vector2 world) => Projection().WorldToScreen(world);

    public Vector2 ScreenToWorld(Vector2 screen) => Projection().ScreenToWorld(screen);

    protected override void LateUpdate()
    {
        if (_shakeLeft <= 0) return;
        _shakeLeft -= Runtime.Time.UnscaledDeltaTime;
        if (_shakeLeft <= 0)
        {
            ShakeOffset = Vector2.Zero;
            return;
        }

        var fade = _shakeLeft / _shakeDuration;
        var angle = (float)(_shakeRandom.NextDouble() * Math.PI * 2);
        ShakeOffset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * _shakeStrength * fade;
    }

    internal override void ResetClone(SceneObject newOwner)
    {
        base.ResetClone(newOwner);
        _shakeRandom = new Random(7);
    }
}
