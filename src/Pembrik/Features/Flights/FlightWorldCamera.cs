using Pembrik.Engine.Injection;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Flights;

/// <summary>Lends the level's camera to the flights while the level is loaded, so points can fly to the world.</summary>
public sealed class FlightWorldCamera : Behaviour
{
    public Camera? worldCamera;

    private FlightObjects? _flights;

    [Inject]
    public void Init(FlightObjects flights)
    {
        _flights = flights;
        if (worldCamera != null)
            flights.AttachCamera(worldCamera);
    }

    protected override void OnDestroy()
    {
        if (worldCamera != null)
            _flights?.DetachCamera(worldCamera);
    }
}
