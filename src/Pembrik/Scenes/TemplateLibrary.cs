using Pembrik.Content;
using Pembrik.Engine.Scenes;

namespace Pembrik.Scenes;

/// <summary>
/// The templates that content names (characters, coins), looked up by name, so a config can say "Slime" where it
/// means the slime's template. The enemy kinds and their fight values are content; the scene objects are built
/// from them by scene code the first time a template is asked for.
/// </summary>
public sealed class TemplateLibrary : ConfigAsset
{
    /// <summary>The enemies an encounter may name.</summary>
    public List<EnemyKind> enemies = new();

    private Dictionary<string, SceneObject>? _templates;

    private Dictionary<string, SceneObject> Templates => _templates ??= CharacterTemplates.Build(enemies);

    public IEnumerable<string> Names => Templates.Keys;

    /// <summary>The names <see cref="Names"/> will hold, known without building a template, for checking content.</summary>
    public IReadOnlyCollection<string> DeclaredNames => [CharacterTemplates.Player, CharacterTemplates.Coin, .. enemies.Select(kind => kind.name)];

    /// <summary>Puts a template of its own under the name, in place of a built one of that name (tests, tools).</summary>
    public TemplateLibrary Add(string name, SceneObject template)
    {
        Templates[name] = template;
        return this;
    }

    public SceneObject Get(string name) =>
        Templates.TryGetValue(name, out var template)
            ? template
            : throw new KeyNotFoundException($"No template is named '{name}'; known: {string.Join(", ", Templates.Keys.Order(StringComparer.Ordinal))}.");

    public bool TryGet(string name, out SceneObject template) => Templates.TryGetValue(name, out template!);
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
}
