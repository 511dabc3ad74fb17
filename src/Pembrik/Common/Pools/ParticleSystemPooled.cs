using System.Collections;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Particles;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Timing;

namespace Pembrik.Common.Pools;

/// <summary>Plays its pooled effect for a while, then returns the effect's object to the pool.</summary>
public sealed class ParticleSystemPooled : Behaviour
{
    private IObjectPoolService? _objectPoolService;
    private SceneObject? _sceneNodeCached;
    private ParticleSystem? _particleSystemCached;
    private Coroutine? _pendingDisable;

    [Inject]
    public void Init(IObjectPoolService objectPoolService) => _objectPoolService = objectPoolService;

    /// <summary>Starts the effect and returns it after <paramref name="duration"/> seconds of game time.</summary>
    public void Play(float duration)
    {
        _particleSystemCached?.Play();
        CancelPending();
        _pendingDisable = StartCoroutine(DisableAfter(duration));
    }

    public void Disable()
    {
        CancelPending();
        if (_sceneNodeCached is not null)
        {
            _objectPoolService?.Destroy(_sceneNodeCached);
        }
    }

    protected override void Awake()
    {
        _sceneNodeCached = SceneObject;
        _particleSystemCached = GetComponent<ParticleSystem>();
    }

    // A return already made (by the pool's clean-up) drops the pending one, so a reused copy is not cut short.
    protected override void OnDisable() => _pendingDisable = null;

    private IEnumerator DisableAfter(float duration)
    {
        yield return new WaitForSeconds(duration);
        _pendingDisable = null;
        Disable();
    }

    private void CancelPending()
    {
        if (_pendingDisable is not null)
        {
            StopCoroutine(_pendingDisable);
            _pendingDisable = null;
        }
    }
}
