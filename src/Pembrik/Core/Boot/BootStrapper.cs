using Pembrik.Common.Framework;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Core.Boot;

/// <summary>
/// Takes the game from the boot scene to a loaded level: loads the core scene and the additional scenes one
/// after another, makes the core scene active, awaits the boot operations in turn and raises boot done.
/// A failure at any step stops the boot there; it is logged and shown on the loading screen.
/// </summary>
public sealed class BootStrapper : Behaviour
{
    public const int TargetFrameRate = 60;

    /// <summary>Name of the core scene.</summary>
    public string coreScene = "";

    /// <summary>Further scenes loaded after the core scene, in list order, never in parallel.</summary>
    public List<string> additionalScenesToLoad = new();

    /// <summary>Where a failed boot is shown; the boot still stops without one.</summary>
    public BootLoadingScreenView? loadingScreen;

    [Inject]
    private List<IBootOperation> _bootOperations = new();

    [Inject]
    private BootSignal _bootSignal = null!;

    [Inject(Optional = true)]
    private GameSetup? _setup = null;

    /// <summary>The task of the boot routine, done when boot done was raised or the boot failed.</summary>
    public Task? Boot { get; private set; }

    /// <summary>The failure that stopped the boot, if one did.</summary>
    public Exception? Failure { get; private set; }

    protected override void Start() => Boot = RunBoot();

    public async Task LoadScenes()
    {
        await Runtime.Scenes.LoadInstalledAsync(coreScene);
        foreach (var sceneName in additionalScenesToLoad)
        {
            await Runtime.Scenes.LoadInstalledAsync(sceneName);
        }
    }

    public void SetCoreSceneActive()
    {
        var scene = Runtime.Scenes.GetSceneByName(coreScene)
            ?? throw new InvalidOperationException($"The core scene '{coreScene}' is not loaded.");
        Runtime.Scenes.SetActiveScene(scene);
    }

    public async Task InvokeBootOperations()
    {
        foreach (var operation in _bootOperations)
        {
            await operation.Invoke();
        }
    }

    private async Task RunBoot()
    {
        try
        {
            Runtime.Time.TargetFrameRate = TargetFrameRate;
            if (_setup?.ContentError is { } contentError)
            {
                throw contentError;
            }
            await LoadScenes();
            SetCoreSceneActive();
            await InvokeBootOperations();
            _bootSignal.Raise();
            SceneObject.Destroy(SceneObject);
        }
        catch (Exception e)
        {
            // The boot stops here, with the loading screen up: say why rather than hang silently.
            Failure = e;
            DebugLog.Error($"The game could not start: {e.Message}");
            DebugLog.Exception(e);
            loadingScreen?.ShowFailure(e.Message);
        }
    }
}
