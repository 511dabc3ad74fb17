using System.Numerics;
using Pembrik.Common.Timing;
using Pembrik.Content.Configs;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;

namespace Pembrik.Features.Flights;

/// <summary>
/// Animates icons and particles flying across the screen along the shared arc. One instance per running game,
/// injected where flights start and filled by <see cref="MechanicHelperInitSystem"/> when the variable-step root
/// initialises; flights follow the game's time scale. A flight is work of the level it flies in: leaving the level
/// stops it.
/// </summary>
public sealed class MechanicsHelper
{
    private readonly TweenManager _tweens;
    private readonly Random _random;
    private IFlightObjects? _objects;
    private PlayerConfig? _playerConfig;

    public MechanicsHelper(TweenManager tweens, Random random)
    {
        _tweens = tweens;
        _random = random;
    }

    /// <summary>Where the flying objects come from and the flight settings; flights before this fail.</summary>
    public void Init(IFlightObjects objects, PlayerConfig playerConfig)
    {
        _objects = objects;
        _playerConfig = playerConfig;
    }

    public bool IsInitialized => _objects != null;

    /// <summary>A world point on the layer the flights fly on.</summary>
    public Vector3 FromWorld(Vector3 world) => _objects?.FromWorld(world) ?? world;

    private IFlightObjects Objects => _objects ?? throw NotReady();

    private PlayerConfig Config => _playerConfig ?? throw NotReady();

    private static InvalidOperationException NotReady() =>
        new("Flights start only once the variable-step root has initialised the mechanics helper.");

    /// <summary>Flies a particle template; it is not handed back here, since particle templates end themselves. An unknown template flies nothing, but the callback still comes.</summary>
    public void AnimateParticle(Vector2 from, Vector2 to, float size, float duration, float rotationSpeed,
        string template, Ease ease, Action? callback = null)
    {
        var flying = Objects.Spawn(template, new Vector3(from, 0f));
        if (flying == null)
        {
            ArriveUnseen(duration, callback);
            return;
        }
        flying.Transform.LocalScale = new Vector3(size);
        flying.Transform.SetAsLastSibling();
        var k = _random.Next(-1, 2);
        var curve = Between(Config.defaultCurveAngle.X * k, Config.defaultCurveAngle.Y);
        Fly(flying, from, to, curve, duration, rotationSpeed, null).SetEase(ease).OnComplete(callback);
    }

    /// <summary>Flies a world-space icon; a missing icon template warns, and the callback still comes after the duration.</summary>
    public void AnimateSprite(Vector2 from, Vector2 to, float size, string icon, float duration, float rotationSpeed, Action? callback = null) =>
        AnimateIcon(Config.animationSpriteObj, "No animation sprite detected!", from, to, size, size, icon, duration, rotationSpeed, callback);

    /// <summary>Flies a screen-space icon whose size follows the flight from <paramref name="size"/> to <paramref name="targetSize"/>.</summary>
    public void AnimateImage(Vector2 from, Vector2 to, float size, string icon, float duration, float rotationSpeed, float targetSize, Action? callback = null) =>
        AnimateIcon(Config.animationImageObj, "No animation image detected!", from, to, size, targetSize, icon, duration, rotationSpeed, callback);

    private void AnimateIcon(string template, string warning, Vector2 from, Vector2 to, float size, float targetSize,
        string icon, float duration, float rotationSpeed, Action? callback)
    {
        var flying = template.Length == 0 ? null : Objects.Spawn(template, new Vector3(from, 0f));
        if (flying == null)
        {
            Pembrik.Engine.Diagnostics.DebugLog.Warning(warning);
            ArriveUnseen(duration, callback);
            return;
        }
        flying.Transform.LocalScale = new Vector3(size);
        flying.Transform.SetAsLastSibling();
        Objects.SetIcon(flying, icon);
        var curve = Between(Config.defaultCurveAngle.X, Config.defaultCurveAngle.Y);
        var resize = size == targetSize ? null : (Action<float>)(t => flying.Transform.LocalScale = new Vector3(FlightPath.SizeAt(size, targetSize, t)));
        // Handed back however the flight ends: on arrival, or when the level it flew in is left (a restart of the
        // game may have destroyed it with its scene by then).
        Fly(flying, from, to, curve, duration, rotationSpeed, resize).OnComplete(callback).OnKill(() =>
        {
            if (!flying.IsDestroyed)
                Objects.Release(flying);
        });
    }

    private ValueTween<float> Fly(SceneObject flying, Vector2 from, Vector2 to, float curve, float duration,
        float rotationSpeed, Action<float>? resize)
    {
        var t = 0f;
        return _tweens.To(() => t, value =>
        {
            t = value;
            var transform = flying.Transform;
            if (rotationSpeed != 0f)
                transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotationSpeed * (flying.Runtime?.Time.DeltaTime ?? 0f) * MathF.PI / 180f);
            transform.Position = FlightPath.At(from, to, curve, value);
            resize?.Invoke(value);
        }, 1f, duration).ForLevel();
    }

    // Callers place or destroy items on arrival: a flight that cannot be drawn still arrives, on time, so the board
    // never keeps a pulled item or loses a generated one.
    private void ArriveUnseen(float duration, Action? callback)
    {
        if (callback != null)
            _tweens.Sequence().AppendInterval(duration).AppendCallback(callback).ForLevel();
    }

    /// <summary>A one-off effect at a position, such as the burst where points land.</summary>
    public void SpawnAt(string template, Vector3 position)
    {
        if (template.Length > 0)
            Objects.Spawn(template, position);
    }

    private float Between(float min, float max) => min + (max - min) * (float)_random.NextDouble();
}
