using Pembrik.Engine.Injection;

namespace Pembrik.Common.AppEvents;

/// <summary>
/// Binds the application-event service. With the runtime bound in the container the manager hears
/// its focus and quit notifications by itself; otherwise call <see cref="ApplicationEventManager.Attach"/>.
/// </summary>
public sealed class AppEventsInstaller : ICodeInstaller
{
    public static void Install(DiContainer container)
    {
        if (container.HasBinding<IApplicationEventService>())
        {
            return;
        }
        container.BindInterfacesAndSelfTo<ApplicationEventManager>().AsSingle();
    }
}
