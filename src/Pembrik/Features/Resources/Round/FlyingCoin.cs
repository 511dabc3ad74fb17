using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Resources.Round;

/// <summary>On a coin template: when the pool takes the coin back mid-flight, its flight stops with it.</summary>
public sealed class FlyingCoin : Behaviour
{
    /// <summary>The pool's hand-back message.</summary>
    public void DestroyPooled() => Runtime.Tweens.KillAll(SceneObject);
}
