using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Injection;

/// <summary>
/// An installer placed on a scene object, so it can bind what the scene holds (its objects and
/// transforms). A scene's <see cref="SceneContext"/> runs it when it lists it.
/// </summary>
public abstract class SceneInstaller : Behaviour, IInstaller
{
    private DiContainer? container;

    /// <summary>The container being installed; set before <see cref="InstallBindings"/> runs.</summary>
    protected DiContainer Container =>
        container ?? throw new InjectionException($"{GetType().Name} on '{Name}' has no container: it is not being installed.");

    public abstract void InstallBindings();

    void IInstaller.InstallInto(DiContainer target)
    {
        container = target;
        InstallBindings();
    }
}
