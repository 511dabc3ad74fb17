/*
 * Shakes the main camera when a critical hit is requested. Each request ends the previous shake,
 * puts that camera back where it stood, then looks up the current camera and starts a new tween on
 * it. The tween, the moved transform and its resting position are kept between runs, because the
 * next request needs them to undo the last shake.
 */
using System.Numerics;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;

namespace Pembrik.Features.CombatViews;

/// <summary>A critical hit shakes the camera briefly; a new one replaces a shake still running.</summary>
public sealed class CameraShakeOnCriticalSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const float Duration = 0.3f;
    public const float Strength = 0.2f;
    public const int Vibrato = 30;
    public const float Randomness = 60f;

    private TweenManager _tweens = null!;
    private SceneManager _scenes = null!;
    private Tween? _shake;
    private Transform? _shaken;
    private Vector3 _rest;

    [Inject]
    public void Init(TweenManager tweens, SceneManager scenes)
    {
        _tweens = tweens;
        _scenes = scenes;
    }

    /// <summary>The running shake, if any.</summary>
    public Tween? Shake => _shake is { IsActive: true } ? _shake : null;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CriticalHitRequest);

    /// <summary>
    /// The request carries no data that is read here; its arrival alone is the signal.
    /// </summary>
    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var _ in entities)
        {
            _shake?.Kill();
            // A shake cut short would leave the camera off its place.
            if (_shaken is not null && _shake is not null)
                _shaken.Position = _rest;
            _shake = null;
            if (MainCamera() is not { } camera)
                continue;
            var t = camera.Transform;
            _shaken = t;
            // Read only after the earlier shake has been undone. Otherwise a second hit during a
            // shake would take a displaced position as the resting one, and the camera would creep
            // away hit by hit.
            _rest = t.Position;
            _shake = _tweens.Shake(() => t.Position, p => t.Position = p, Duration, new Vector3(Strength), Vibrato, Randomness, fadeOut: true);
        }
    }

    /// <summary>The camera the frame is drawn through: the active scene's first, else any loaded scene's.</summary>
    private Camera? MainCamera()
    {
        // Fallback from the first loaded scene that has a usable camera, returned only when the
        // active scene yields none.
        Camera? any = null;
        foreach (var scene in _scenes.LoadedScenes)
        {
            foreach (var root in scene.GetRootObjects())
            {
                if (root.GetComponentInChildren<Camera>() is not { IsActiveAndEnabled: true, IsOffScreen: false } camera)
                    continue;
                if (scene == _scenes.ActiveScene)
                    return camera;
                any ??= camera;
            }
        }
        return any;
    }
}
