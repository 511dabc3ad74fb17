using System.Collections;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Timing;

namespace Pembrik.Common.Pools;

/// <summary>
/// Returns its object to the pool a while after each hand-out. The pending return is dropped when the
/// object goes back to the pool earlier, so a copy handed out again is not cut short by an old timer.
/// </summary>
public sealed class DespawnAfer : Behaviour
{
    private Coroutine? _pending;

    /// <summary>Seconds of game time from hand-out to return.</summary>
    public float delay { get; set; }

    public IObjectPoolService? ObjectPoolService { get; set; }

    [Inject]
    public void Init(IObjectPoolService objectPoolService) => ObjectPoolService = objectPoolService;

    public void Despawn()
    {
        _pending = null;
        if (SceneObject.ActiveSelf)
        {
            ObjectPoolService?.Destroy(SceneObject);
        }
    }

    protected override void OnEnable()
    {
        Cancel();
        _pending = StartCoroutine(DespawnLater());
    }

    protected override void OnDisable() => Cancel();

    private IEnumerator DespawnLater()
    {
        yield return new WaitForSeconds(delay);
        Despawn();
    }

    private void Cancel()
    {
        if (_pending != null)
        {
            StopCoroutine(_pending);
            _pending = null;
        }
    }
}
