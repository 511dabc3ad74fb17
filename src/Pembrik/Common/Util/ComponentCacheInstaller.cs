using Pembrik.Engine.Injection;

namespace Pembrik.Common.Util;

/// <summary>Binds the component cache, one per core container, made when first asked for.</summary>
public sealed class ComponentCacheInstaller : ICodeInstaller
{
    public static void Install(DiContainer container) => container.Bind<ComponentCache>().AsSingle();
}
