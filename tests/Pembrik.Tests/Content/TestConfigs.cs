/*
 * Supplies small asset and record types whose fields cover many shapes a loader must fill:
 * numbers, enums, vectors, nullables, lists, arrays, maps, nested records and references to other
 * assets. Field initialisers give the values an instance holds before anything is read into it.
 */
using System.Numerics;
using Pembrik.Content;

namespace Pembrik.Tests.Content;

// Small config classes shaped like the game's own: assets referencing assets, nested records, lists and maps.

public enum EnemyType
{
    Grunt,
    Boss,
}

public sealed class TestLevel : ConfigAsset
{
    public string sceneName = "";
    public int rerollPrice = 5;
    public float spinTime = 1f;
    public double bonusScale;
    public bool isTutorial;
    public EnemyType boss;
    public List<EnemyType> order = new();
    public List<TestWave> waves = new();
    public TestItem[] items = [];
    public IReadOnlyList<string> tags = [];
    public TestLevel? next;
    public Vector2 offset = new(1, 2);
    public Vector3 origin;
    public Dictionary<EnemyType, int> rewards = new();
    public Dictionary<string, TestItem> shop = new();
    public TestStats stats = new();
    public int? limit;
    public Uri? link;
}

public sealed class TestWave
{
    public List<TestItem> enemies = new();
    [Bounds(1, 100)]
    public int count = 1;
    [Bounds(0, 60)]
    public float delay;
}

public struct TestStats
{
    public int maxHP = 10;
    public float speed;

    /// <summary>
    /// C# requires a declared constructor in a struct with field initialisers. new TestStats() runs
    /// them and gives maxHP 10, while default(TestStats) skips them and gives 0.
    /// </summary>
    public TestStats()
    {
    }
}

public sealed class TestItem : ConfigAsset
{
    public int points;
    public TestItem? upgradesTo;
    public TestSkill? skill;
    public TestColor tint;
    public TestColor? glow;
    public object? extra;
}

/// <summary>
/// Being abstract, it can't be instantiated, so a TestItem's skill has to refer to an asset of a
/// derived type.
/// </summary>
public abstract class TestSkill : ConfigAsset
{
}

public sealed class TestPointSkill : TestSkill
{
    public int bonus;
}

public sealed class TestBurstSkill : TestSkill
{
    public float radius;
}

/// <summary>
/// LoopStartValidator checks loopAgainFrom against the number of zones.
/// </summary>
public sealed class TestZoneList : ConfigAsset
{
    public int loopAgainFrom;
    public List<TestZone> zones = new();
    public List<ConfigAsset> configs = new();
}

public sealed class TestZone
{
    public List<TestLevel> levels = new();
}

/// <summary>A value type the loader does not know by itself, read through a registered reader.</summary>
public readonly record struct TestColor(byte R, byte G, byte B);
