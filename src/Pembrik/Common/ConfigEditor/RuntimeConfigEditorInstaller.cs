using Pembrik.Common.AbTests;
using Pembrik.Engine.Injection;

namespace Pembrik.Common.ConfigEditor;

/// <summary>Binds what the configuration editor edits and its type drawers, consulted in this order.</summary>
public sealed class RuntimeConfigEditorInstaller : AssetInstaller
{
    /// <summary>The configuration objects the editor lists; left empty, those of the game's bound configuration.</summary>
    public List<object> configFiles = new();

    public override void InstallBindings()
    {
        Container.Bind<ConfigEditorFiles>()
            .FromMethod(c => new ConfigEditorFiles(configFiles.Count > 0 ? configFiles : c.Resolve<IGameConfiguration>().configs))
            .AsSingle();
        Container.Bind<ITypeDrawer>().To<BoolDrawer>().AsSingle();
        Container.Bind<ITypeDrawer>().To<PrimitiveDrawer>().AsSingle();
        Container.Bind<ITypeDrawer>().To<SerializableObjectDrawer>().AsSingle();
        Container.Bind<ITypeDrawer>().To<VectorDrawer>().AsSingle();
        Container.Bind<ITypeDrawer>().To<EnumDrawer>().AsSingle();
    }
}
