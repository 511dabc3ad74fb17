namespace Pembrik.Engine.Injection;

/// <summary>The steps a scene's context goes through, kept apart from scene objects so they read in one place.</summary>
internal static class SceneInstallation
{
    /// <summary>
    /// Makes the scene's container under <paramref name="parent"/> (or a root one), runs the
    /// installers in list order, injects the scene's objects, then ends installation so queued
    /// objects are injected and non-lazy bindings created.
    /// </summary>
    public static DiContainer Run(DiContainer? parent, IEnumerable<IInstaller> installers, Func<IEnumerable<object>> sceneObjects)
    {
        var container = parent?.CreateSubContainer() ?? new DiContainer();
        foreach (var installer in installers)
        {
            container.Install(installer);
        }

        // Read after the installers ran: an installer may add objects to the scene.
        foreach (var target in sceneObjects())
        {
            container.Inject(target);
        }

        container.FinishInstalling();
        return container;
    }
}
