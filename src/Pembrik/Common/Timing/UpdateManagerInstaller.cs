using Pembrik.Engine.Injection;

namespace Pembrik.Common.Timing;

/// <summary>Binds the scene's update managers; it makes them on its own object when none is set.</summary>
public sealed class UpdateManagerInstaller : SceneInstaller
{
    public UpdateManager? updateManager { get; set; }

    public LateUpdateManager? lateUpdateManager { get; set; }

    public override void InstallBindings()
    {
        Container.BindInstance(updateManager ??= SceneObject.GetComponent<UpdateManager>() ?? SceneObject.AddComponent<UpdateManager>());
        Container.BindInstance(lateUpdateManager ??= SceneObject.GetComponent<LateUpdateManager>() ?? SceneObject.AddComponent<LateUpdateManager>());
    }
}
