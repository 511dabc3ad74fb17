/*
 * Binds PerksService as a single instance, shared by the systems that have it injected.
 */
using Pembrik.Engine.Injection;

namespace Pembrik.Features.CharacterProgression.Perks;

public sealed class PerksInstaller : ICodeInstaller
{
    public static void Install(DiContainer container) => container.Bind<PerksService>().AsSingle();
}
