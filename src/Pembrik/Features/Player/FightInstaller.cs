using Pembrik.Engine.Injection;
using Pembrik.Features.RoundResources;

namespace Pembrik.Features.Player;

/// <summary>The fight's shared services: the character's fight values and the coin flights.</summary>
public sealed class FightInstaller : ICodeInstaller
{
    public static void Install(DiContainer container)
    {
        container.Bind<IFightStats>().To<ProgressionFightStats>().AsSingle();
        container.Bind<CoinFlights>().AsSingle();
    }
}
