/*
 * Binds one shared state service for the classes that have it injected.
 */
using Pembrik.Engine.Injection;

namespace Pembrik.Features.GameStateMachine;

public sealed class GameStateInstaller : ICodeInstaller
{
    public static void Install(DiContainer container) => container.Bind<GameStateService>().AsSingle();
}
