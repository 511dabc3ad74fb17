using Pembrik.Common.AbTests;
using Pembrik.Common.Analytics;
using Pembrik.Common.AppEvents;
using Pembrik.Common.Framework;
using Pembrik.Common.Logging;
using Pembrik.Common.Timing;
using Pembrik.Common.Toolkit;
using Pembrik.Common.Util;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Storage;
using Pembrik.Engine.Timing;
using Pembrik.Engine.Tweening;

namespace Pembrik.Core.Boot;

/// <summary>
/// Binds what the game has before any installer of its own: the running engine's parts, the stored settings,
/// the launch options, the setup and the boot-done signal. Listed first by the boot scene.
/// </summary>
public sealed class RuntimeInstaller : AssetInstaller
{
    private readonly GameSetup setup;
    private readonly EngineRuntime runtime;

    public RuntimeInstaller(GameSetup setup, EngineRuntime runtime)
    {
        this.setup = setup;
        this.runtime = runtime;
    }

    public override void InstallBindings()
    {
        Container.BindInstance(runtime);
        Container.BindInstance(runtime.Time);
        Container.BindInstance(runtime.Scenes);
        Container.BindInstance(runtime.Tweens);
        Container.BindInstance(setup.Options);
        Container.BindInstance(setup.Settings);
        Container.BindInstance(setup);
        Container.BindInstance(setup.Random);
        Container.Bind<BootSignal>().AsSingle();
        // Debug lines of the run (the clock's steps, say) are only for a development run.
        Container.Bind<PbkLogger>().FromMethod(_ => new PbkLogger(new GameTimeFrameClock(runtime.Time),
            new LoggerParameters { IncludeDebug = setup.Options.IsDevelopment })).AsSingle();
        Container.Bind<IUrlOpener>().To<SystemUrlOpener>().AsSingle();
        Container.BindInterfacesAndSelfTo<ApplicationEventManager>().FromInstance(setup.ApplicationEvents);
        Container.Bind<IMissionEventSink>().FromMethod(_ => new JsonLinesMissionEventSink(setup.DataFolder)).AsSingle();
        if (setup.Console is { } console)
        {
            Container.BindInstance(console);
            Container.Bind<IGameRestarter>().FromMethod(_ => new SceneRestarter(runtime.Scenes, Scenes.SceneNames.Boot, setup.Contexts)).AsSingle();
        }
    }
}
