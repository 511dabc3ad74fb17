using Pembrik.Content;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;

namespace Pembrik.Features.Characters;

/// <summary>The enemies' approach, hit timing and coin drops.</summary>
public sealed class EnemyConfig : ConfigAsset
{
    public float movementSpeed;
    public float startXPosition;
    public int stepCount;
    public float attackXPosition;
    public float attackAnimationDuration;
    public SceneObject? coinRewardPrefab;
    public int moneyPerCoin;
    public float dropCoinsRadius;
    public float dropDuration;
    public Ease dropEase = Ease.OutQuad;
    public float collectDelay;
    public float collectDuration;
    public Ease collectEase = Ease.InQuad;
    public float healthMultiplierPerLoop;

    /// <summary>The length of one step from the start position to the attack position.</summary>
    public float StepDistance => MathF.Abs(startXPosition - attackXPosition) / stepCount;
}
