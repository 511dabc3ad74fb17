using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Timing;

/// <summary>
/// Base of a component that exists once per running game and is found from anywhere in that game. The instance
/// is kept on the game's runtime, never in a static, so two games booted side by side each have their own. A
/// second copy in the same game destroys its object as it wakes.
/// </summary>
public abstract class Manager<T> : Behaviour where T : Manager<T>
{
    private EngineRuntime? _runtime;

    /// <summary>The game's instance: the remembered one, else the first active one in the loaded scenes.</summary>
    public static T? InstanceIn(EngineRuntime runtime) => runtime.Singletons.GetOrFind<T>(runtime.Scenes);

    public static void SetInstance(EngineRuntime runtime, T? instance) => runtime.Singletons.Set(instance);

    public static bool HasInstanceIn(EngineRuntime runtime) => runtime.Singletons.Get<T>() is not null;

    /// <summary>Start-up of the one instance, run when it wakes.</summary>
    public virtual void Initialize()
    {
    }

    protected override void Awake()
    {
        var runtime = Runtime;
        var existing = InstanceIn(runtime);
        if (existing is not null && !ReferenceEquals(existing, this))
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        SetInstance(runtime, (T)this);
        _runtime = runtime;
        runtime.Quitting += Forget;
        Initialize();
    }

    protected override void OnDestroy()
    {
        if (_runtime is null)
        {
            return;
        }
        _runtime.Quitting -= Forget;
        Forget();
    }

    private void Forget()
    {
        if (_runtime is not null && ReferenceEquals(_runtime.Singletons.Get<T>(), this))
        {
            SetInstance(_runtime, null);
        }
    }
}

/// <summary>
/// Base of a one-per-game component that outlives scene loads: on waking it moves its object into the scene that
/// single-mode loads keep. Like <see cref="Manager{T}"/>, the instance lives on the game's runtime.
/// </summary>
public abstract class PersistentManager<T> : Behaviour where T : PersistentManager<T>
{
    public static T? InstanceIn(EngineRuntime runtime) => runtime.Singletons.GetOrFind<T>(runtime.Scenes);

    public static void SetInstance(EngineRuntime runtime, T? instance) => runtime.Singletons.Set(instance);

    public static bool HasInstanceIn(EngineRuntime runtime) => runtime.Singletons.Get<T>() is not null;

    public virtual void Initialize()
    {
    }

    protected override void Awake()
    {
        var existing = InstanceIn(Runtime);
        if (existing is not null && !ReferenceEquals(existing, this))
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        SetInstance(Runtime, (T)this);
        Runtime.Scenes.DontDestroyOnLoad(SceneObject);
        Initialize();
    }
}
