using Pembrik.Engine.Scenes;

namespace Pembrik.Scenes;

/// <summary>
/// The templates that content names (characters, coins): built by scene code once per game and looked up by
/// name, so a config can say "Slime" where it means the slime's template.
/// </summary>
public sealed class TemplateLibrary
{
    private readonly Dictionary<string, SceneObject> _templates = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _templates.Keys;

    public TemplateLibrary Add(string name, SceneObject template)
    {
        if (!_templates.TryAdd(name, template))
            throw new ArgumentException($"A template named '{name}' is there already.", nameof(name));
        return this;
    }

    public SceneObject Get(string name) =>
        _templates.TryGetValue(name, out var template)
            ? template
            : throw new KeyNotFoundException($"No template is named '{name}'; known: {string.Join(", ", _templates.Keys.Order(StringComparer.Ordinal))}.");

    public bool TryGet(string name, out SceneObject template) => _templates.TryGetValue(name, out template!);
}
