using Pembrik.Engine.Injection;

namespace Pembrik.Features.EntityBinding;

/// <summary>Binds the processor service and one shared instance of every processor type.</summary>
public sealed class GameObjectEntityInstaller : ICodeInstaller
{
    public static void Install(DiContainer container)
    {
        container.Bind<EntityProcessorService>().AsSingle();
        BindProcessors(container);
    }

    private static void BindProcessors(DiContainer container)
    {
        foreach (var type in EntityProcessorService.AutoProcessorTypes)
        {
            container.Bind<IGameObjectEntity>().To(type).AsSingle();
        }
    }
}
