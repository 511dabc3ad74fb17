using Pembrik.Engine.Injection;
using Pembrik.Engine.Storage;

namespace Pembrik.Common.Storage;

/// <summary>
/// Binds the storage and its automatic saver. Both the boot and the core scene run it; the core scene's
/// container sees the boot container's binding and keeps that one instance, so the game never has two
/// object tables saving over each other.
/// </summary>
public sealed class StorageInstaller : ICodeInstaller
{
    public static void Install(DiContainer container)
    {
        if (container.HasBinding<IStorageService>())
        {
            return;
        }
        if (!container.HasBinding<IPlayerSettings>())
        {
            container.Bind<IPlayerSettings>().FromMethod(_ => PlayerSettingsStore.OpenDefault()).AsSingle();
        }
        if (!container.HasBinding<StorableTypes>())
        {
            container.BindInstance(new StorableTypes());
        }
        container.Bind<IStorageService>().To<LocalPrefsStorage>().AsSingle().NonLazy();
        container.Bind<AutoSaveSystem>().AsSingle().NonLazy();
    }
}
