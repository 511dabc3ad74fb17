using Pembrik.Common.AppEvents;
using Pembrik.Common.Storage;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Storage;

namespace Pembrik.Tests.Common.Storage;

public class StorageInstallerTests
{
    [Fact]
    public void BootAndCoreContainersShareOneStorage()
    {
        var settings = new FakePlayerSettings();
        var boot = new DiContainer();
        boot.BindInstance<IPlayerSettings>(settings);
        boot.Install<AppEventsInstaller>();
        boot.Install<StorageInstaller>();
        boot.FinishInstalling();
        var core = boot.CreateSubContainer();
        core.Install<AppEventsInstaller>();
        core.Install<StorageInstaller>();
        core.FinishInstalling();

        Assert.Same(boot.Resolve<IStorageService>(), core.Resolve<IStorageService>());
        Assert.Same(boot.Resolve<IApplicationEventService>(), core.Resolve<IApplicationEventService>());
    }

    [Fact]
    public void AutoSaverIsCreatedWithTheContainerAndSavesOnQuit()
    {
        var settings = new FakePlayerSettings();
        var container = new DiContainer();
        container.BindInstance<IPlayerSettings>(settings);
        container.Install<AppEventsInstaller>();
        container.Install<StorageInstaller>();
        container.FinishInstalling();

        container.Resolve<IStorageService>().SetInt("pbk.level", 2);
        container.Resolve<ApplicationEventManager>().OnApplicationQuit();

        Assert.Equal(2, settings.Restart().GetInt("pbk.level"));
    }
}
