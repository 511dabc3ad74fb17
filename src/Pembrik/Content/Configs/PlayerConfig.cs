using System.Numerics;
using Pembrik.Common.ConfigEditor;

namespace Pembrik.Content.Configs;

/// <summary>The player's character and the timings of spins, skills, points and attacks. Templates are named by their scene template.</summary>
public sealed class PlayerConfig : ConfigAsset
{
    public string playerPrefab = "";
    public CharacterStats baseStats = new();

    /// <summary>Lower and upper bound of the sideways bulge of flights.</summary>
    public Vector2 defaultCurveAngle;

    /// <summary>Two health-ratio thresholds; nothing in the run depends on them.</summary>
    public Vector2 hurtAmountThreshold = new(0.25f, 0.6f);

    /// <summary>Whether reaching the item-pick step opens the item offer.</summary>
    [Tooltip("Open the item offer after every spin.")]
    public bool newItemAfterEachSpin;

    [Tooltip("Seconds the columns scroll before the skills fire.")]
    [Bounds(0, Limits.Seconds)]
    public float spinningTime = 1f;
    [Bounds(0, Limits.Seconds)]
    public float playerRunTime = 2f;
    [Bounds(0, Limits.Seconds)]
    public float timeForBonusPoints = 0.75f;
    [Bounds(0, Limits.Seconds)]
    public float itemSkillsStep = 0.5f;
    [Bounds(0, Limits.Seconds)]
    public float timeForSumPoints = 1f;
    [Bounds(0, Limits.Seconds)]
    public float collectionTime;
    [Bounds(0, Limits.Seconds)]
    public float attackAnimationDuration;
    [Bounds(0, Limits.Seconds)]
    public float deathEndScreenDelay;
    [Bounds(0, Limits.Seconds)]
    public float attackParticleDuration;
    [Bounds(0, Limits.Distance)]
    public float attackParticleSpeed;
    [Bounds(0, Limits.Seconds)]
    public float finalStrikeDelay;
    [Bounds(0, Limits.Distance)]
    public float attackEmitterSize;
    [Tooltip("Seconds before the offer's skip button shows.")]
    [Bounds(0, Limits.Seconds)]
    public float skipButtonDelay = 3f;
    [Bounds(0, Limits.Seconds)]
    public float hideShopAfterChoiceDelay = 0.5f;
    public string attackParticlePrefab = "";
    public string itemTrailPrefab = "";
    public string itemBurstPrefab = "";
    public string pointsParticleObj = "";
    public string pointsParticleOnComplete = "";
    public string animationSpriteObj = "";
    public string animationImageObj = "";
    [Bounds(0, Limits.Factor)]
    public float coinsMultiplierForSuccess;
    [Bounds(0, Limits.Factor)]
    public float coinsMultiplierForFailure;
}
