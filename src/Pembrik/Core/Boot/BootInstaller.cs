using Pembrik.Common.Framework;
using Pembrik.Common.Storage;
using Pembrik.Engine.Injection;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Levels;

namespace Pembrik.Core.Boot;

/// <summary>The boot scene's installer: contexts, storage, the level service with its boot operation, game state, frame timer.</summary>
public sealed class BootInstaller : AssetInstaller
{
    private readonly GameSetup _setup;

    public BootInstaller(GameSetup setup)
    {
        this._setup = setup;
    }

    public override void InstallBindings()
    {
        Container.BindInstance(_setup.Contexts);
        StorageInstaller.Install(Container);
        // Without content there is no level to load; the boot stops on the content error instead.
        if (_setup.Content != null)
        {
            LevelInstaller.Install(Container);
        }
        GameStateInstaller.Install(Container);
        Container.Bind<FrameTimer>().AsSingle();
    }
}
