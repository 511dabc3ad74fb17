using System.Numerics;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Flights;

/// <summary>Where flights get their flying objects: a pooled copy of a named template, handed back when a flight ends.</summary>
public interface IFlightObjects
{
    /// <summary>A copy of the template at the position, or none when the template is unknown.</summary>
    SceneObject? Spawn(string template, Vector3 position);

    void Release(SceneObject instance);

    /// <summary>Shows the named sprite on the flying object.</summary>
    void SetIcon(SceneObject instance, string sprite);

    /// <summary>Where a point of the world (a character's weapon, say) shows on the layer the objects fly on.</summary>
    Vector3 FromWorld(Vector3 world) => world;
}
