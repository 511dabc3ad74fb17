/*
 * Builds a boot container over FakePlayerSettings, and a sub-container for the core, to check what
 * StorageInstaller provides in each. The settings are bound first, then the installers run, and
 * FinishInstalling comes before anything is resolved.
 */
using Pembrik.Common.AppEvents;
using Pembrik.Common.Storage;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Storage;

namespace Pembrik.Tests.Common.Storage;

public class StorageInstallerTests
{
    /// <summary>The storage installer runs in the boot and the core containers; the application events only at boot.</summary>
    private static DiContainer Installed(DiContainer container, bool boot = false)
    {
        if (boot)
            container.Install(new AppEventsInstaller());
        container.Install<StorageInstaller>();
        container.FinishInstalling();
        return container;
    }

    private static DiContainer Boot(FakePlayerSettings settings)
    {
        var boot = new DiContainer();
        boot.BindInstance<IPlayerSettings>(settings);
        return Installed(boot, boot: true);
    }

    [Fact]
    public void BootAndCoreContainersShareOneStorage()
    {
        var boot = Boot(new FakePlayerSettings());
        // StorageInstaller runs a second time here, in the child, and must lead to the parent's
        // storage instead of a new one.
        var core = Installed(boot.CreateSubContainer());

        Assert.Same(boot.Resolve<IStorageService>(), core.Resolve<IStorageService>());
        Assert.Same(boot.Resolve<IApplicationEventService>(), core.Resolve<IApplicationEventService>());
    }

    [Fact]
    public void AutoSaverIsCreatedWithTheContainerAndSavesOnQuit()
    {
        var settings = new FakePlayerSettings();
        var container = Boot(settings);

        container.Resolve<IStorageService>().SetInt("pbk.level", 2);
        // The test never resolves the saver, so 2 is saved only if the container created it
        // unasked.
        container.Resolve<ApplicationEventManager>().OnApplicationQuit();

        Assert.Equal(2, settings.Restart().GetInt("pbk.level"));
    }
}
