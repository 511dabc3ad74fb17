using System.Collections;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Timing;

namespace Pembrik.Features.Flights;

/// <summary>A flying particle or burst that ends itself: back to its flight layer's pool after its lifetime.</summary>
public sealed class FlightParticle : Behaviour
{
    /// <summary>Seconds of game time from hand-out to return; flights follow the game's time scale too.</summary>
    public float lifetime = 0.6f;

    private Coroutine? _pending;

    protected override void OnEnable()
    {
        Stop();
        _pending = StartCoroutine(EndLater());
    }

    protected override void OnDisable() => Stop();

    private IEnumerator EndLater()
    {
        yield return new WaitForSeconds(lifetime);
        _pending = null;
        if (GetComponentInParent<FlightLayer>() is not { } layer || !layer.Release(SceneObject))
            Engine.Scenes.SceneObject.Destroy(SceneObject);
    }

    private void Stop()
    {
        if (_pending != null)
        {
            StopCoroutine(_pending);
            _pending = null;
        }
    }
}
