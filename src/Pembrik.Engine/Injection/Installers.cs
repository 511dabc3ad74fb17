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
    private DiContainer? container;

    /// <summary>The container being installed; set before <see cref="InstallBindings"/> runs.</summary>
    protected DiContainer Container =>
        container ?? throw new InjectionException($"{GetType().Name} has no container: it is not being installed.");

    public abstract void InstallBindings();

    void IInstaller.InstallInto(DiContainer target)
    {
        container = target;
        InstallBindings();
    }
}
