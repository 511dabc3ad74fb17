using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Flights;

/// <summary>Fills the mechanics helper with the flying objects and the player configuration when the root initialises.</summary>
public sealed class MechanicHelperInitSystem(Contexts contexts) : IInitializeSystem
{
    private MechanicsHelper _helper = null!;
    private IFlightObjects _objects = null!;
    private PlayerConfig _playerConfig = null!;

    public Contexts Contexts => contexts;

    [Inject]
    public void Init(MechanicsHelper helper, IFlightObjects objects, PlayerConfig playerConfig)
    {
        _helper = helper;
        _objects = objects;
        _playerConfig = playerConfig;
    }

    public void Initialize() => _helper.Init(_objects, _playerConfig);
}
