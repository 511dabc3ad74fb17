using System.Numerics;
using Pembrik.Common.Pools;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Flights;

/// <summary>
/// The game's flying objects: copies of named templates taken from the pool of flying interface pieces and given
/// back to it when a flight ends. The pool's canvas spans the design canvas as the board's does, so a board
/// transform's position is the point a copy is put at; the loaded level lends its camera to bring world points
/// (a character's weapon) onto that canvas.
/// </summary>
public sealed class FlightObjects : IFlightObjects
{
    private readonly IObjectPoolService _pool;
    private readonly IFlightTemplates _templates;
    private Camera? _worldCamera;

    public FlightObjects([Inject(Id = ObjectPoolInstaller.WorldUIId)] IObjectPoolService pool, IFlightTemplates templates)
    {
        _pool = pool;
        _templates = templates;
    }

    /// <summary>The camera the world is drawn through, while a level lends it.</summary>
    public Camera? WorldCamera => _worldCamera;

    public void AttachCamera(Camera camera) => _worldCamera = camera;

    /// <summary>Lets go of the camera, unless another level's has taken its place meanwhile.</summary>
    public void DetachCamera(Camera camera)
    {
        if (ReferenceEquals(_worldCamera, camera))
            _worldCamera = null;
    }

    public SceneObject? Spawn(string template, Vector3 position) =>
        _templates.TryGet(template, out var original) ? _pool.Create(original, position, Quaternion.Identity) : null;

    public void Release(SceneObject instance) => _pool.Destroy(instance);

    public void SetIcon(SceneObject instance, string sprite)
    {
        if (instance.GetComponentInChildren<Image>(includeInactive: true) is { } image)
            image.Sprite = sprite;
    }

    /// <summary>A world point as a point of the canvas the objects fly on; unchanged while no level lends a camera.</summary>
    public Vector3 FromWorld(Vector3 world)
    {
        if (_worldCamera is null)
            return world;
        var screen = _worldCamera.WorldToScreen(new Vector2(world.X, world.Y));
        return new Vector3(screen, 0f);
    }
}
