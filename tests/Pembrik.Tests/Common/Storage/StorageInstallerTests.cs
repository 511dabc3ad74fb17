using Pembrik.Common.AppEvents;
using Pembrik.Common.Storage;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Storage;

namespace Pembrik.Tests.Common.Storage;

public class StorageInstallerTests
{
    private static DiContainer Installed(DiContainer container)
    {
        container.Install<AppEventsInstaller>();
        container.Install<StorageInstaller>();
        container.FinishInstalling();
        return container;
    }

    private static DiContainer Boot(FakePlayerSettings settings)
    {
        var boot = new DiContainer();
        boot.BindInstance<IPlayerSettings>(settings);
        return Installed(boot);
    }

    [Fact]
    public void BootAndCoreContainersShareOneStorage()
    {
        var boot = Boot(new FakePlayerSettings());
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
        container.Resolve<ApplicationEventManager>().OnApplicationQuit();

        Assert.Equal(2, settings.Restart().GetInt("pbk.level"));
    }
}
