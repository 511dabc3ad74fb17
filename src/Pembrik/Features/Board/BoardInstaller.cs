using Pembrik.Engine.Injection;
using Pembrik.Features.Flights;

namespace Pembrik.Features.Board;

/// <summary>Binds the board lookup and the board's flights: the helper that animates them and the objects they fly.</summary>
public sealed class BoardInstaller : ICodeInstaller
{
    public static void Install(DiContainer container)
    {
        container.Bind<BoardLookupService>().AsSingle();
        container.BindInterfacesAndSelfTo<FlightObjects>().AsSingle();
        container.Bind<MechanicsHelper>().AsSingle();
    }
}
