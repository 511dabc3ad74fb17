using Pembrik.Engine.Injection;

namespace Pembrik.Common.AppEvents;

/// <summary>
/// Binds the application-event service; whoever receives the window's pause and close notifications
/// resolves <see cref="ApplicationEventManager"/> and passes them on.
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
