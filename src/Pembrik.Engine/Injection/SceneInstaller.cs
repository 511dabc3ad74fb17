using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Injection;

/// <summary>
/// An installer placed on a scene object, so it can bind what the scene holds (its objects and
/// transforms). A scene's <see cref="SceneContext"/> runs it when it lists it.
/// </summary>
public abstract class SceneInstaller : Behaviour, IInstaller
{
    private InstallerSlot _slot;

    /// <summary>The container being installed; set before <see cref="InstallBindings"/> runs.</summary>
    protected DiContainer Container => _slot.ContainerOf(this);

    public abstract void InstallBindings();

    void IInstaller.InstallInto(DiContainer target) => _slot.Install(target, InstallBindings);
}
