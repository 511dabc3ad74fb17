/*
 * Keeps a label at the player's lost health over its maximum, so 30 left of 100 reads "70/100".
 * Entering the main menu or the fight writes the text without motion, while the player's health
 * changes and revives write it and punch the scale. All of these go through Show, which takes the
 * values from PlayerHealthText.
 */
using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Fight.Health;

/// <summary>The health the player has lost, "lost/max", popping at every change.</summary>
public sealed class PlayerHealthLabel : Behaviour, IAnyGameStateListener, IAnyHealthListener, IAnyReviveListener
{
    private Contexts _contexts = null!;
    private readonly ListenerEntity _metaListener = new();
    private ListenerEntity _listener = null!;

    public Label? label;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _listener = new ListenerEntity(this);
        label ??= SceneObject.GetComponentInChildren<Label>();
        _metaListener.Get(_contexts.meta).AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current is not (GameState.MainMenu or GameState.Gameplay))
            return;
        // The listener entity lives in the game context and goes when a level is unloaded, so it
        // is checked on entry and made again if needed.
        if (!_listener.IsLive)
        {
            var listener = _listener.Get(_contexts.game);
            listener.AddAnyHealthListener(this);
            listener.AddAnyReviveListener(this);
        }
        Show(animate: false);
    }

    public void OnAnyHealth(GameEntity entity, int value)
    {
        if (entity.isPlayer)
            Show(animate: true);
    }

    public void OnAnyRevive(GameEntity entity)
    {
        if (entity.isPlayer)
            Show(animate: true);
    }

    private void Show(bool animate)
    {
        // Without a player that has health, the label keeps its last text.
        if (label is null || PlayerHealthText.Of(_contexts.game.playerEntity) is not { } health)
            return;
        label.Text = health.Lost;
        if (!animate)
            return;
        var t = label.Transform;
        // A punch from the previous change may still be running; stopping it and resetting the
        // scale lets the new one start from the resting size. SetTarget below is what lets KillAll
        // find it.
        Runtime.Tweens.KillAll(t);
        t.LocalScale = System.Numerics.Vector3.One;
        Runtime.Tweens.Punch(() => t.LocalScale, s => t.LocalScale = s, new System.Numerics.Vector3(0.2f), 0.2f).SetTarget(t);
    }

    protected override void OnDestroy()
    {
        _listener?.Release();
        _metaListener.Release();
    }
}
