using System.Collections;
using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Common.Pools;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Timing;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Flights;

/// <summary>A flying particle or burst that ends itself: back to the pool of flying pieces after its lifetime.</summary>
public sealed class FlightParticle : Behaviour
{
    /// <summary>Seconds of game time from hand-out to return; flights follow the game's time scale too.</summary>
    public float lifetime = 0.6f;

    /// <summary>A burst that swells and fades over its life, so it reads as a flash rather than a sticker.</summary>
    public bool pop;

    private Coroutine? _pending;
    private IObjectPoolService? _pool;

    [Inject]
    public void Init([Inject(Id = ObjectPoolInstaller.WorldUIId, Optional = true)] IObjectPoolService? pool) => _pool = pool;

    protected override void OnEnable()
    {
        Stop();
        _pending = StartCoroutine(EndLater());
        if (pop)
            Pop();
    }

    protected override void OnDisable() => Stop();

    private void Pop()
    {
        var t = Transform;
        var tweens = Runtime.Tweens;
        tweens.KillAll(this);
        t.LocalScale = new Vector3(0.6f);
        tweens.To(() => t.LocalScale, s => t.LocalScale = s, new Vector3(1.15f), lifetime).SetEase(Ease.OutQuad).SetTarget(this);
        if (GetComponent<Image>() is { } image)
        {
            image.SetAlpha(1f);
            tweens.Fade(image, 0f, lifetime * 0.6f).SetDelay(lifetime * 0.4f).SetTarget(this);
        }
    }

    private IEnumerator EndLater()
    {
        yield return new WaitForSeconds(lifetime);
        _pending = null;
        if (_pool != null)
            _pool.Destroy(SceneObject);
        else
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
