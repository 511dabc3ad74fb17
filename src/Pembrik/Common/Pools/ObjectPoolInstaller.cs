using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Pools;

/// <summary>Binds the default pool service under the scene's pool root.</summary>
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
    }
}
