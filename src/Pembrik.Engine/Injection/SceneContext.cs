using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Injection;

/// <summary>
/// The container of one scene. When the scene loads it makes its container (under the project
/// context's, unless it is the project context), runs <see cref="Installers"/> in list order, injects
/// every behaviour of the scene's objects, active or not, and ends installation. It must wake
/// before the scene's other behaviours, so it belongs first on the scene's first root object.
/// </summary>
public sealed class SceneContext : Behaviour
{
    private DiContainer? _container;

    /// <summary>
    /// The boot scene's context: the root container every other scene's container is made under.
    /// </summary>
    public bool IsProjectContext { get; set; }

    /// <summary>A context to make this scene's container under instead of the project context.</summary>
    public SceneContext? ParentContext { get; set; }

    /// <summary>Asset and scene installers, run in this order.</summary>
    public List<IInstaller> Installers { get; } = [];

    /// <summary>The scene's container; present once the scene has loaded.</summary>
    public DiContainer Container =>
        _container ?? throw new InjectionException($"The scene context of '{Name}' has not installed yet.");

    public bool HasInstalled => _container is not null;

    /// <summary>Copies the template under the parent (or into this scene) and injects the copy before it wakes.</summary>
    public SceneObject InstantiateTemplate(SceneObject template, Transform? parent = null)
    {
        var copy = Container.InstantiateTemplate(template, parent);
        if (parent is null && copy.Scene is null)
        {
            SceneObject.Scene!.Add(copy);
        }

        return copy;
    }

    /// <summary>Injects every behaviour of the object and its descendants, active or not.</summary>
    public void InjectGameObject(SceneObject sceneObject) => Container.InjectGameObject(sceneObject);

    protected override void Awake()
    {
        var scene = SceneObject.Scene!;
        if (SceneInjection.BehavioursOf(scene).FirstOrDefault(b => b.Awoken && !ReferenceEquals(b, this)) is { } early)
        {
            throw new InjectionException(
                $"{early.GetType().Name} on '{early.Name}' woke before the scene context of '{scene.Name}', so it missed its injection; " +
                "put the SceneContext first on the scene's first root object.");
        }

        _container = SceneInstallation.Run(FindParent()?.Container, Installers, () => SceneInjection.BehavioursOf(scene));
    }

    // The scene's services go with it; a restart builds new ones.
    protected override void OnDestroy() => _container?.Dispose();

    private SceneContext? FindParent()
    {
        if (IsProjectContext)
        {
            return null;
        }

        if (ParentContext is not null)
        {
            return ParentContext;
        }

        foreach (var scene in Runtime.Scenes.LoadedScenes)
        {
            foreach (var root in scene.GetRootObjects())
            {
                foreach (var context in root.GetComponentsInChildren<SceneContext>(includeInactive: true))
                {
                    if (context.IsProjectContext && context.HasInstalled && !ReferenceEquals(context, this))
                    {
                        return context;
                    }
                }
            }
        }

        return null;
    }
}
