using Pembrik.Engine.Injection;

namespace Pembrik.Common.AppEvents;

/// <summary>
/// Binds the application-event service to the scene's manager, which hears the runtime's focus, pause and quit
/// notifications; without one set, a manager of its own that listens to the runtime bound in the container.
/// </summary>
public sealed class AppEventsInstaller : AssetInstaller
{
    public ApplicationEventManager? appEventManager { get; set; }

    public override void InstallBindings()
    {
        var binding = Container.BindInterfacesAndSelfTo<ApplicationEventManager>();
        if (appEventManager != null)
            binding.FromInstance(appEventManager);
        else
            binding.AsSingle();
    }
}
