/*
 * Binds the stat service and the progression service that takes it as a constructor dependency,
 * both as singles.
 */
using Pembrik.Engine.Injection;

namespace Pembrik.Features.CharacterProgression;

public sealed class CharacterProgressionInstaller : ICodeInstaller
{
    public static void Install(DiContainer container)
    {
        container.Bind<CharacterStatService>().AsSingle();
        container.Bind<CharacterProgressionService>().AsSingle();
    }
}
