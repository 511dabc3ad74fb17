using System.Globalization;
using Pembrik.Common.AbTests;
using Pembrik.Common.Storage;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Features.Levels;

namespace Pembrik.Features.Onboarding;

/// <summary>
/// Development commands to run, list, reset and finish tutorials. The core scene puts them on the console in a
/// development run and takes them off with the scene, so a restart can put them on again.
/// </summary>
public sealed class OnboardingConsoleCommands
{
    private IStorageService _storage = null!;
    private SceneManager _scenes = null!;
    private IGameRestarter? _restarter;

    [Inject]
    public void Init(IStorageService storage, SceneManager scenes, [Inject(Optional = true)] IGameRestarter? restarter)
    {
        _storage = storage;
        _scenes = scenes;
        _restarter = restarter;
    }

    /// <summary>Runs the tutorial of that key from its first step, finished or not.</summary>
    public string RunTutorial(string uniqueKey)
    {
        var brain = ActiveBrains().FirstOrDefault(b => b.uniqueKey == uniqueKey);
        if (brain == null)
            return $"No tutorial '{uniqueKey}'.";
        brain.ProcessRunTutorial(brain.GetComponent<TutorialTrigger>());
        return $"Running '{uniqueKey}'.";
    }

    public string ListTutorials()
    {
        var lines = ActiveBrains().Select(Describe).ToList();
        foreach (var line in lines)
            DebugLog.Log(line);
        return lines.Count == 0 ? "No tutorials." : string.Join("\n", lines);
    }

    public string ResetTutorial(string uniqueKey)
    {
        _storage.SetBool(OnboardingService.StorageKey(uniqueKey), false);
        return $"'{uniqueKey}' will run again.";
    }

    /// <summary>
    /// Stores every tutorial as finished and starts the game again at the first level of the first zone, as a
    /// player who has been through the onboarding.
    /// </summary>
    public async Task<string> FinishTutorial()
    {
        foreach (var brain in ActiveBrains())
            _storage.SetBool(OnboardingService.StorageKey(brain.uniqueKey), true);
        _storage.SetInt(SaveLevelSystem.LevelKey, 0);
        _storage.SetInt(SaveLevelSystem.ZoneKey, 0);
        if (_restarter != null)
            await _restarter.RestartGame();
        return "Every tutorial is finished.";
    }

    private static string Describe(TutorialBrain brain) =>
        brain.GetComponent<LevelTutorialTrigger>() is { } level
            ? string.Format(CultureInfo.InvariantCulture, "Level Tutorial Key: '{0}' zone: {1}, level {2}", brain.uniqueKey, level.zoneNumber, level.levelNumber)
            : string.Format(CultureInfo.InvariantCulture, "Tutorial Key: '{0}'", brain.uniqueKey);

    private IEnumerable<TutorialBrain> ActiveBrains() => _scenes.LoadedScenes
        .SelectMany(scene => scene.GetRootObjects())
        .SelectMany(root => root.GetComponentsInChildren<TutorialBrain>())
        .ToList();
}
