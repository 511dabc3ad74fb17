using System.Globalization;
using Pembrik.Features.Characters;
using Pembrik.Features.Levels;

namespace Pembrik.Features.Analytics;

/// <summary>The kind of level a mission is; the game has one.</summary>
public enum LevelType
{
    Regular = 0,
}

/// <summary>The kind of enemy a killed-enemy step names.</summary>
public enum EnemyType
{
    Minion = 0,
    Boss = 1,
}

/// <summary>
/// The values every mission event is built from, read from the run as it stands when the event is built. The map
/// keys are the publisher's own words.
/// </summary>
public static class MissionValues
{
    public const string IsTutorial = "isTutorial";
    public const string MissionType = "missionType";
    public const string MissionName = "missionName";
    public const string MissionId = "missionID";
    public const string MissionAttempt = "missionAttempt";
    public const string Score = "score";
    public const string FailReason = "failReason";

    public static bool IsTutorialRunning(Contexts contexts) => contexts.game.hasCurrentTutorial;

    /// <summary>Counts the levels of every loop played so far, so the tenth level played is always "World 10".</summary>
    public static string LevelName(LevelService levels) =>
        "World " + (levels.GetTotalCompletedLevels() + 1).ToString(CultureInfo.InvariantCulture);

    public static string LevelId(Contexts contexts) => string.Create(CultureInfo.InvariantCulture,
        $"Zone{contexts.meta.currentZone.number}Level{contexts.meta.currentLevel.number}");

    public static int Attempt(Contexts contexts) =>
        contexts.meta.hasCurrentLevelAttempt ? contexts.meta.currentLevelAttempt.value : -1;

    /// <summary>Where in the level the run is, e.g. Wave1Enemy4; "Wave0Enemy0" before the first wave.</summary>
    public static string WavePosition(Contexts contexts)
    {
        var (wave, enemy) = contexts.game.hasWave ? (contexts.game.wave.waveIndex, contexts.game.wave.enemyIndex) : (0, 0);
        return string.Create(CultureInfo.InvariantCulture, $"Wave{wave}Enemy{enemy}");
    }

    /// <summary>The mission keys of the current level, in the order the publisher lists them.</summary>
    public static Dictionary<string, object> ForLevel(Contexts contexts, LevelService levels, bool isTutorial) => new()
    {
        [IsTutorial] = isTutorial,
        [MissionType] = LevelType.Regular,
        [MissionName] = LevelName(levels),
        [MissionId] = LevelId(contexts),
    };

    /// <summary>
    /// The level's mission keys with its attempt, for a report made during the run. The publisher reads only these;
    /// the report's own keys ride along in the same map.
    /// </summary>
    public static Dictionary<string, object> ForRunReport(Contexts contexts, LevelService levels)
    {
        var values = ForLevel(contexts, levels, IsTutorialRunning(contexts));
        values[MissionAttempt] = Attempt(contexts);
        return values;
    }

    /// <summary>The name of the last live enemy's scene object, or "null" when no enemy stands.</summary>
    public static string CurrentEnemyName(Contexts contexts) =>
        LastLiveEnemy(contexts) is { hasSceneNode: true } enemy ? enemy.sceneNode.instance.Name : "null";

    /// <summary>What the pooled points would leave of the last live enemy's health, or "null" without one.</summary>
    public static string EnemyHealthLeft(Contexts contexts) =>
        LastLiveEnemy(contexts) is { hasHealth: true } enemy
            ? Math.Max(0, enemy.health.value - TotalPoints(contexts)).ToString(CultureInfo.InvariantCulture)
            : "null";

    public static GameEntity? LastLiveEnemy(Contexts contexts)
    {
        var enemies = contexts.game.GetGroup(CombatMatchers.LiveEnemies).GetEntities();
        return enemies.Length == 0 ? null : enemies[^1];
    }

    public static int TotalPoints(Contexts contexts) => contexts.game.hasTotalPoints ? contexts.game.totalPoints.value : 0;

    public static string KilledEnemies(Contexts contexts) =>
        (contexts.game.hasKilledEnemies ? contexts.game.killedEnemies.value : 0).ToString(CultureInfo.InvariantCulture);

    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
