using Pembrik.Common.AbTests;
using Pembrik.Common.Analytics;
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
    private readonly GameSetup _setup;
    private readonly EngineRuntime _runtime;

    public RuntimeInstaller(GameSetup setup, EngineRuntime runtime)
    {
        this._setup = setup;
        this._runtime = runtime;
    }

    public override void InstallBindings()
    {
        Container.BindInstance(_runtime);
        Container.BindInstance(_runtime.Time);
        Container.BindInstance(_runtime.Scenes);
        Container.BindInstance(_runtime.Tweens);
        Container.BindInstance(_setup.Options);
        Container.BindInstance(_setup.Settings);
        Container.BindInstance(_setup);
        Container.BindInstance(_setup.Random);
        Container.Bind<BootSignal>().AsSingle();
        // Debug lines of the run (the clock's steps, say) are only for a development run.
        Container.Bind<PbkLogger>().FromMethod(_ => new PbkLogger(new GameTimeFrameClock(_runtime.Time),
            new LoggerParameters { IncludeDebug = _setup.Options.IsDevelopment })).AsSingle();
        Container.Bind<IUrlOpener>().To<SystemUrlOpener>().AsSingle();
        // A copy that only reads its data folder (another copy holds it, or may) writes no log there either.
        Container.Bind<IMissionEventSink>().FromMethod(_ => _setup.Settings.SaveProblem?.Kind is SettingsSaveProblemKind.InUse or SettingsSaveProblemKind.LockUnavailable
            ? new DiscardingMissionEventSink()
            : new JsonLinesMissionEventSink(_setup.DataFolder)).AsSingle();
        if (_setup.Console is { } console)
        {
            Container.BindInstance(console);
            Container.Bind<IGameRestarter>().FromMethod(_ => new SceneRestarter(_runtime.Scenes, SceneNames.Boot, _setup.Contexts, _runtime.Tweens)).AsSingle();
        }
    }
}
