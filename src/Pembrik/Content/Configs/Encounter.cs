namespace Pembrik.Content.Configs;

/// <summary>One enemy encounter of a wave.</summary>
public sealed class Encounter
{
    /// <summary>The name of the enemy's template (see the game's character templates).</summary>
    public string enemy = "";

    /// <summary>Coins the enemy yields, before the gold bonus.</summary>
    [Bounds(0, Limits.Money)]
    public int coinReward;

    [Bounds(0, Limits.Money)]
    public int expReward;

    public bool isBoss;
}
