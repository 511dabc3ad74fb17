/*
 * Registers the fight values behind IFightStats and a single CoinFlights, which the enemy systems
 * receive through their Init methods.
 */
using Pembrik.Common.Pools;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Tweening;
using Pembrik.Features.Fight.Player;
using Pembrik.Features.Resources.Round;

namespace Pembrik.Features.Fight;

/// <summary>The fight's shared services: the character's fight values and the coin flights.</summary>
public sealed class FightInstaller : ICodeInstaller
{
    public static void Install(DiContainer container)
    {
        container.Bind<IFightStats>().To<ProgressionFightStats>().AsSingle();
        // Built by hand because one argument is a particular template, looked up by its key, which
        // the container could not choose by type.
        container.Bind<CoinFlights>()
            .FromMethod(c => new CoinFlights(c.Resolve<IObjectPoolService>(), c.Resolve<EnemyConfig>(), c.Resolve<TweenManager>(),
                c.Resolve<Random>(), c.Resolve<ICharacterTemplates>().Get(TemplateLibrary.Coin)))
            .AsSingle();
    }
}
