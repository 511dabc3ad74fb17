using System.Numerics;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Flights;

/// <summary>
/// The game's flying objects: the core scene holds this one instance, and the level scene's flight layer attaches
/// itself while it is loaded. With no layer attached nothing flies.
/// </summary>
public sealed class FlightObjects : IFlightObjects
{
    private FlightLayer? _layer;

    public FlightLayer? Layer => _layer;

    public void Attach(FlightLayer layer) => _layer = layer;

    /// <summary>Lets go of the layer, unless another has taken its place meanwhile.</summary>
    public void Detach(FlightLayer layer)
    {
        if (ReferenceEquals(_layer, layer))
            _layer = null;
    }

    public SceneObject? Spawn(string template, Vector3 position) => _layer?.Spawn(template, position);

    public void Release(SceneObject instance)
    {
        if (_layer == null || !_layer.Release(instance))
            SceneObject.Destroy(instance);
    }

    public void SetIcon(SceneObject instance, string sprite) => FlightLayer.SetIcon(instance, sprite);

    public Vector3 FromWorld(Vector3 world) => _layer?.FromWorld(world) ?? world;
}
