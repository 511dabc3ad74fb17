using System.Numerics;
using Pembrik.Content;
using Pembrik.Engine.Scenes;
using Pembrik.Features.Characters;

namespace Pembrik.Features.Player;

/// <summary>The player's character, its starting stats and the timings of spins, skills, points and attacks.</summary>
public sealed class PlayerConfig : ConfigAsset
{
    public SceneObject? playerPrefab;

    /// <summary>Stats used when none are stored.</summary>
    public CharacterStats baseStats = new();

    /// <summary>Curve of the flying item animations.</summary>
    public Vector2 defaultCurveAngle;

    /// <summary>Two health-ratio thresholds; nothing in the run depends on them.</summary>
    public Vector2 hurtAmountThreshold = new(0.25f, 0.6f);

    /// <summary>Entering the item pick opens the item offer only when set.</summary>
    public bool newItemAfterEachSpin;

    public float spinningTime = 1f;

    public float playerRunTime = 2f;

    public float timeForBonusPoints = 0.75f;

    public float itemSkillsStep = 0.5f;

    public float timeForSumPoints = 1f;

    public float collectionTime;

    /// <summary>From the player's hit to the clock moving on.</summary>
    public float attackAnimationDuration;

    /// <summary>From the player's fatal hit to the kill.</summary>
    public float deathEndScreenDelay;

    public float attackParticleDuration;

    public float attackParticleSpeed;

    public float finalStrikeDelay;

    public float attackEmitterSize;

    public float skipButtonDelay = 3f;

    public float hideShopAfterChoiceDelay = 0.5f;

    public SceneObject? attackParticlePrefab;

    public SceneObject? itemTrailPrefab;

    public SceneObject? itemBurstPrefab;

    public SceneObject? pointsParticleObj;

    public SceneObject? pointsParticleOnComplete;

    public SceneObject? animationSpriteObj;

    public SceneObject? animationImageObj;

    public float coinsMultiplierForSuccess;

    public float coinsMultiplierForFailure;
}
