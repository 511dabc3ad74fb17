using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;

namespace Pembrik.Content.Configs;

/// <summary>How enemies approach and strike, and the coins they drop.</summary>
public sealed class EnemyConfig : ConfigAsset
{
    /// <summary>World units per second of one move step.</summary>
    [Bounds(0, Limits.Distance)]
    public float movementSpeed;

    /// <summary>Where enemies stand before stepping in.</summary>
    [Bounds(-Limits.Distance, Limits.Distance)]
    public float startXPosition;

    /// <summary>Steps from the start position to the attack position.</summary>
    [Bounds(1, 100)]
    public int stepCount;

    /// <summary>Where an enemy is in reach of the player.</summary>
    [Bounds(-Limits.Distance, Limits.Distance)]
    public float attackXPosition;

    /// <summary>From an enemy's hit to the clock moving on.</summary>
    [Bounds(0, Limits.Seconds)]
    public float attackAnimationDuration;

    public SceneObject? coinRewardPrefab;

    /// <summary>Coins carried by one flying coin.</summary>
    [Bounds(0, Limits.Money)]
    public int moneyPerCoin;

    /// <summary>Half-width of the random scatter of dropped coins.</summary>
    [Bounds(0, Limits.Distance)]
    public float dropCoinsRadius;

    [Bounds(0, Limits.Seconds)]
    public float dropDuration;

    public Ease dropEase;

    /// <summary>Rest at the scatter point before the coins fly to the label.</summary>
    [Bounds(0, Limits.Seconds)]
    public float collectDelay;

    [Bounds(0, Limits.Seconds)]
    public float collectDuration;

    public Ease collectEase;

    /// <summary>Growth of enemies' health per completed zone loop.</summary>
    [Bounds(0, Limits.Factor)]
    public float healthMultiplierPerLoop;

    /// <summary>Length of one step from the start to the attack position.</summary>
    public float StepDistance => MathF.Abs(startXPosition - attackXPosition) / stepCount;

    /// <summary>Seconds from a coin's drop to its landing on the label: drop, rest, then collect.</summary>
    public float CoinFlightDuration => dropDuration + collectDuration + collectDelay;
}
