using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Common.Framework;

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

    /// <summary>
    /// Injects this feature and every system below it. A plain feature (the generated event and cleanup
    /// features) is injected itself, but its systems are built complete by their constructors.
    /// </summary>
    public void IncjectSelfAndChildren(DiContainer container)
    {
        container.Inject(this);
        // The container injects an object only once, so systems found in several of the lists are not
        // injected again; walking all four keeps systems of any kind covered.
        InjectInChilndren(Children.OfType<ICleanupSystem>(), container);
        InjectInChilndren(Children.OfType<IExecuteSystem>(), container);
        InjectInChilndren(Children.OfType<IInitializeSystem>(), container);
        InjectInChilndren(Children.OfType<ITearDownSystem>(), container);
    }

    private static void InjectInChilndren(IEnumerable<ISystem> systems, DiContainer container)
    {
        foreach (var system in systems)
        {
            if (system is InjectableFeature feature)
            {
                feature.IncjectSelfAndChildren(container);
            }
            else
            {
                container.Inject(system);
            }
        }
    }
}
