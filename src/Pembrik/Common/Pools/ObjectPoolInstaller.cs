using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Pools;

/// <summary>
/// Binds the default pool service under the scene's pool root, and under the id "WorldUI" the pool of
/// flying interface pieces, made when first asked for.
/// </summary>
public sealed class ObjectPoolInstaller : SceneInstaller
{
    public const string WorldUIId = "WorldUI";

    /// <summary>Where the pool objects are kept.</summary>
    public Transform? objectPoolRoot { get; set; }

    public override void InstallBindings()
    {
        var root = objectPoolRoot ?? Transform;
        Container.Bind<ITemplateInstantiator>().FromMethod(c => new ContainerTemplateInstantiator(c)).AsSingle();
        Container.Bind<IObjectPoolService>().FromMethod(c => new ObjectPoolManager(root, c.Resolve<ITemplateInstantiator>())).AsSingle().NonLazy();
        var scene = SceneObject.Scene ?? throw new InvalidOperationException("The pool installer must be in a loaded scene.");
        Container.Bind<IObjectPoolService>().WithId(WorldUIId)
            .FromMethod(c => new WorldUIPoolService(scene, c.Resolve<ITemplateInstantiator>(), c)).AsSingle();
    }
}
