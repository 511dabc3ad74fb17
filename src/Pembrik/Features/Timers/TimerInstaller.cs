/*
 * Binds TimerService as a single instance, shared by whatever this container injects.
 */
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Timers;

public sealed class TimerInstaller : ICodeInstaller
{
    public static void Install(DiContainer container) => container.Bind<TimerService>().AsSingle();
}
