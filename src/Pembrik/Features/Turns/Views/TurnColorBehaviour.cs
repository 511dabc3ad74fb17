/*
 * Blends the sprites under its object to the colour of the side whose turn begins. Init subscribes
 * and collects the renderers once, so sprites added later are not tinted. OnAnyTurn starts one
 * tween per renderer, and OnDestroy removes the listener entity.
 */
using Pembrik.Engine.Injection;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;

namespace Pembrik.Features.Turns.Views;

/// <summary>Tints the sprites below it towards the colour of whoever's turn it is.</summary>
public sealed class TurnColorBehaviour : Behaviour, IAnyTurnListener
{
    public Color playerTurn = Color.White;
    public Color enemyTurn = Color.FromHex("#F4B6C2");
    public Color backgroundColor = Color.FromHex("#1B1D2B");
    public float blendTime = 1f;

    /// <summary>
    /// Kept so that OnDestroy can destroy it; otherwise turn changes would still reach this object
    /// after its end.
    /// </summary>
    private MetaEntity? _listener;
    private SpriteRenderer[] _renderers = [];

    [Inject]
    public void Init(Contexts contexts)
    {
        _listener = contexts.meta.CreateEntity();
        _listener.AddAnyTurnListener(this);
        _renderers = SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).ToArray();
    }

    public void OnAnyTurn(MetaEntity entity, TurnType value)
    {
        var target = value == TurnType.Player ? playerTurn : enemyTurn;
        foreach (var renderer in _renderers)
        {
            var r = renderer;
            // Read before the new tween starts, so a turn that changes in mid-blend goes on from
            // the colour on screen. At t = 0.25 the sprite is a quarter of the way from here to
            // the target.
            var from = r.Color;
            // Stops the earlier blend of this renderer, or two tweens would write its colour at
            // once.
            Runtime.Tweens.KillAll(r);
            Runtime.Tweens.To(() => 0f, t => r.Color = Color.Lerp(from, target, t), 1f, blendTime).SetTarget(r);
        }
    }

    protected override void OnDestroy()
    {
        _listener?.Destroy();
        _listener = null;
    }
}
