/*
 * Holds the tuning values for the player's character and the timings of a run as a content asset,
 * without logic of its own. Fields with an initialiser start from that value, the other numbers
 * from zero.
 */
using System.Numerics;
using Pembrik.Content;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Characters;

/// <summary>The player's character, its starting stats and the timings of spins, skills, points and attacks.</summary>
public sealed class PlayerConfig : ConfigAsset
{
    /// <summary>
    /// Null until a prefab is assigned, so readers have to allow for that.
    /// </summary>
    public SceneObject? playerPrefab;
    /// <summary>
    /// Only maxHP is set here; the other stats keep what CharacterStats itself starts with.
    /// </summary>
    public CharacterStats baseStats = new() { maxHP = 21 };
    public Vector2 defaultCurveAngle;
    public Vector2 hurtAmountThreshold = new(0.25f, 0.6f);
    public bool newItemAfterEachSpin;
    public float spinningTime = 1f;
    public float playerRunTime = 2f;
    public float timeForBonusPoints = 0.75f;
    public float itemSkillsStep = 0.5f;
    public float timeForSumPoints = 1f;
    public float collectionTime;
    public float attackAnimationDuration;
    public float deathEndScreenDelay;
    public float skipButtonDelay = 3f;
    public float hideShopAfterChoiceDelay = 0.5f;
    public float coinsMultiplierForSuccess;
    public float coinsMultiplierForFailure;
}
