namespace Pembrik.Content.Configs;

/// <summary>
/// The characters content names (the hero, the coin and the enemy kinds), so a config can say "Slime" where it
/// means the slime's template. The enemy kinds and their fight values are content; scene code builds the templates
/// from them.
/// </summary>
public sealed class TemplateLibrary : ConfigAsset
{
    /// <summary>The hero's template name.</summary>
    public const string Player = "Hero";

    /// <summary>The template name of the coin a felled enemy drops.</summary>
    public const string Coin = "Coin";

    /// <summary>The enemies an encounter may name.</summary>
    public List<EnemyKind> enemies = new();

    /// <summary>Every template name the scenes build from this library, known without building one, for checking content.</summary>
    public IReadOnlyCollection<string> DeclaredNames => [Player, Coin, .. enemies.Select(kind => kind.name)];
}

/// <summary>An enemy kind: its look and its fight values.</summary>
public sealed class EnemyKind
{
    public string name = "";

    /// <summary>The sprite recipe of its body.</summary>
    public string sprite = "character.enemy";

    /// <summary>The body's tint, as #RRGGBB.</summary>
    public string tint = "#EF476F";

    [Bounds(0.01, 100)]
    public float scale = 1f;

    [Bounds(0, Limits.Strength)]
    public int health = 10;

    [Bounds(0, Limits.Strength)]
    public int damage = 3;

    /// <summary>A zone's boss: its name (the table's "enemy.&lt;name&gt;.name") stands over its health bar.</summary>
    public bool boss;
}
