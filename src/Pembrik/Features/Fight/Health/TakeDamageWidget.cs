/*
 * Drives the alpha of a white sprite: binding the entity hides it and subscribes to temporary
 * damage, such an event sets the alpha to damageAlpha, and Update lowers it back to zero. A new
 * event during the fade starts it again from damageAlpha.
 */
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Features.EntityBinding;

namespace Pembrik.Features.Fight.Health;

/// <summary>An enemy about to be hit blinks white, and the blink fades over the next moments.</summary>
public sealed class TakeDamageWidget : Behaviour, IGameObjectEntity, ITemporaryDamageListener
{
    public SpriteRenderer? takeDamageRenderer;
    public float damageAlpha = 0.7f;

    /// <summary>Alpha lost per second.</summary>
    public float damageFalloutSpeed = 2.5f;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        SetAlpha(0f);
        goe.Entity!.AddTemporaryDamageListener(this);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }

    public void OnTemporaryDamage(GameEntity entity, int value)
    {
        if (takeDamageRenderer is not null)
            takeDamageRenderer.Color = Color.White.WithAlpha(damageAlpha);
    }

    protected override void Update()
    {
        if (takeDamageRenderer is null || takeDamageRenderer.Color.A == 0)
            return;
        // The colour holds alpha as 0 to 255, so it is scaled to 0 to 1 before the subtraction;
        // with the defaults, 0.7 at 2.5 per second is gone in about 0.28 seconds.
        SetAlpha(takeDamageRenderer.Color.A / 255f - damageFalloutSpeed * Runtime.Time.DeltaTime);
    }

    private void SetAlpha(float alpha)
    {
        if (takeDamageRenderer is not null)
            takeDamageRenderer.Color = Color.White.WithAlpha(Math.Clamp(alpha, 0f, 1f));
    }
}
