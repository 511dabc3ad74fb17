using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Features.Fight;

namespace Pembrik.Scenes;

/// <summary>The character templates built from the template library's content the first time one is asked for.</summary>
public sealed class CharacterTemplateSet(TemplateLibrary library) : ICharacterTemplates
{
    private Dictionary<string, SceneObject>? _templates;

    private Dictionary<string, SceneObject> Templates => _templates ??= CharacterTemplates.Build(library.enemies);

    public IEnumerable<string> Names => Templates.Keys;

    /// <summary>Puts a template of its own under the name, in place of a built one of that name (tests, tools).</summary>
    public CharacterTemplateSet Add(string name, SceneObject template)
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

/// <summary>Binds the character templates beside the configuration they are built from, for as long as it is bound.</summary>
public sealed class CharacterTemplatesInstaller : AssetInstaller
{
    public override void InstallBindings() =>
        Container.Bind<ICharacterTemplates>().FromMethod(c => new CharacterTemplateSet(c.Resolve<TemplateLibrary>())).AsSingle();
}
