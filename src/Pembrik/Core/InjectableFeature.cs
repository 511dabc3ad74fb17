using Pembrik.Engine.Ecs;

namespace Pembrik.Core;

/// <summary>
/// The base of every feature written for the game. The game controller injects a feature and all of its
/// systems through the container before initialising them, so systems take their services by injection.
/// </summary>
public class InjectableFeature : Feature
{
    public InjectableFeature()
    {
    }

    public InjectableFeature(string name)
        : base(name)
    {
    }
}
