using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;

namespace Pembrik.Content.Configs;

/// <summary>How enemies approach and strike, and the coins they drop.</summary>
public sealed class EnemyConfig : ConfigAsset
{
    /// <summary>World units per second of one move step.</summary>
    public float movementSpeed;

    /// <summary>Where enemies stand before stepping in.</summary>
    public float startXPosition;

    /// <summary>Steps from the start position to the attack position.</summary>
    public int stepCount;

    /// <summary>Where an enemy is in reach of the player.</summary>
    public float attackXPosition;

    /// <summary>From an enemy's hit to the clock moving on.</summary>
    public float attackAnimationDuration;

    public SceneObject? coinRewardPrefab;

    /// <summary>Coins carried by one flying coin.</summary>
    public int moneyPerCoin;

    /// <summary>Half-width of the random scatter of dropped coins.</summary>
    public float dropCoinsRadius;

    public float dropDuration;

    public Ease dropEase;

    /// <summary>Rest at the scatter point before the coins fly to the label.</summary>
    public float collectDelay;

    public float collectDuration;

    public Ease collectEase;

    /// <summary>Growth of enemies' health per completed zone loop.</summary>
    public float healthMultiplierPerLoop;

    /// <summary>Length of one step from the start to the attack position.</summary>
    public float StepDistance => MathF.Abs(startXPosition - attackXPosition) / stepCount;

    /// <summary>Seconds from a coin's drop to its landing on the label: drop, rest, then collect.</summary>
    public float CoinFlightDuration => dropDuration + collectDuration + collectDelay;
}
