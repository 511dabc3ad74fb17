namespace Pembrik.Engine.Injection;

/// <summary>
/// An installer written in code: a class with a static <c>Install(DiContainer)</c>. Implementing
/// this lets <see cref="DiContainer.Install{TInstaller}"/> run it by type.
/// </summary>
public interface ICodeInstaller
{
    static abstract void Install(DiContainer container);
}

/// <summary>An installer object a scene's context lists: a configuration asset or a scene installer.</summary>
public interface IInstaller
{
    void InstallInto(DiContainer container);
}

/// <summary>An installer kept as a configuration asset; subclasses bind in <see cref="InstallBindings"/>.</summary>
public abstract class AssetInstaller : IInstaller
{
    private InstallerSlot _slot;

    /// <summary>The container being installed; set before <see cref="InstallBindings"/> runs.</summary>
    protected DiContainer Container => _slot.ContainerOf(this);

    public abstract void InstallBindings();

    void IInstaller.InstallInto(DiContainer target) => _slot.Install(target, InstallBindings);
}

/// <summary>The container an installer object binds into, shared by the asset and scene kinds.</summary>
internal struct InstallerSlot
{
    private DiContainer? _container;

    public readonly DiContainer ContainerOf(object installer) =>
        _container ?? throw new InjectionException($"{installer.GetType().Name} has no container: it is not being installed.");

    public void Install(DiContainer target, Action installBindings)
    {
        _container = target;
        installBindings();
    }
}
