/*
 * Wires up the container of the core scene, so that the game controller can be injected with both
 * system roots and start them. InstallBindings binds the shared contexts first, which the
 * constructors of both roots take, then the one controller found in the loaded scenes, and then
 * hands the container to the feature installers. The scenes must therefore be loaded before it
 * runs.
 */
using Pembrik.Common.Analytics;
using Pembrik.Common.Gui.Lists;
using Pembrik.Common.Gui.Widgets;
using Pembrik.Common.Localization;
using Pembrik.Common.Storage;
using Pembrik.Common.Util;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Features.Ads;
using Pembrik.Features.Board;
using Pembrik.Features.CharacterProgression;
using Pembrik.Features.CharacterProgression.Perks;
using Pembrik.Features.EntityBinding;
using Pembrik.Features.Fight;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Haptics;
using Pembrik.Features.Input;
using Pembrik.Features.Levels;
using Pembrik.Features.Onboarding;
using Pembrik.Features.Purchases;
using Pembrik.Features.Resources;
using Pembrik.Features.Save;
using Pembrik.Features.Skins;
using Pembrik.Features.Timers;

namespace Pembrik.Core;

/// <summary>
/// The core scene's installer: the contexts, the two system roots, the game controller, then every feature's
/// installer in a fixed order.
/// </summary>
public sealed class CoreInstaller : AssetInstaller
{
    private readonly Contexts _contexts;
    private readonly SceneManager _scenes;

    public CoreInstaller(Contexts contexts, SceneManager scenes)
    {
        this._contexts = contexts;
        this._scenes = scenes;
    }

    public override void InstallBindings()
    {
        Container.BindInstance(_contexts);
        Container.Bind<VariableStepSystems>().AsSingle();
        Container.Bind<FixedStepSystems>().AsSingle();
        // The search runs here, during installation, so a missing or second controller stops it
        // before any feature is bound.
        Container.BindInstance(FindGameController());
        InstallFeatures(Container);
        // NonLazy has the container create the sweeper without waiting for something to ask for
        // it.
        Container.Bind<LevelObjectsSweeper>().AsSingle().NonLazy();
    }

    /// <summary>The feature installers, in the order their bindings must be made.</summary>
    public static void InstallFeatures(DiContainer container)
    {
        ScrolledListInstaller.Install(container);
        SaveInstaller.Install(container);
        ComponentCacheInstaller.Install(container);
        GameStateInstaller.Install(container);
        AnalyticsInstaller.Install(container);
        StorageInstaller.Install(container);
        ResourceInstaller.Install(container);
        BoardInstaller.Install(container);
        SkinInstaller.Install(container);
        IAPInstaller.Install(container);
        // This installer looks up the DebugConsole while it runs and binds its console commands
        // only if one is found, so a console has to be bound before this call.
        AdsInstaller.Install(container);
        GameObjectEntityInstaller.Install(container);
        TimerInstaller.Install(container);
        CharacterProgressionInstaller.Install(container);
        PerksInstaller.Install(container);
        HapticFeedbackInstaller.Install(container);
        OnboardingInstaller.Install(container);
        FightInstaller.Install(container);
        InputInstaller.Install(container);
    }

    /// <summary>
    /// Searches every loaded scene, not just the core one, and counts inactive objects too, so a
    /// disabled duplicate also matters.
    /// </summary>
    private GameController FindGameController()
    {
        var found = _scenes.LoadedScenes
            .SelectMany(scene => scene.GetRootObjects())
            .SelectMany(root => root.GetComponentsInChildren<GameController>(includeInactive: true))
            .ToList();
        // Exactly one match is returned; with two, the exception ends in "found 2", and with none,
        // in "found 0".
        return found.Count == 1
            ? found[0]
            : throw new InjectionException($"The core installer needs exactly one game controller among the loaded scenes, found {found.Count}.");
    }
}
