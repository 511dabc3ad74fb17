using Pembrik.Common.Storage;
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Onboarding;

/// <summary>
/// The tutorials' shared bookkeeping: the targets steps point at by key, the levels that carry a level tutorial,
/// and which tutorials are stored as finished.
/// </summary>
public sealed class OnboardingService
{
    /// <summary>Followed by a tutorial's unique key; true once that tutorial is finished.</summary>
    public const string TutorialKeyPrefix = "pbk.tutorial_";

    private readonly Contexts _contexts;
    private readonly IStorageService _storage;
    private readonly IGroup<MetaEntity> _group;
    private readonly List<MetaEntity> _buffer = new();

    public OnboardingService(Contexts contexts, IStorageService storage)
    {
        _contexts = contexts;
        _storage = storage;
        _group = contexts.meta.GetGroup(MetaMatcher.Tutorial);
    }

    public static string StorageKey(string uniqueKey) => TutorialKeyPrefix + uniqueKey;

    public void RegisterOnboardingLevel(int zoneIndex, int levelIndex)
    {
        var meta = _contexts.meta;
        if (!meta.hasOnboardingLevels)
            meta.SetOnboardingLevels(new List<OnboardingLevelsComponent.ZoneLevelPair>());
        meta.onboardingLevels.value.Add(new OnboardingLevelsComponent.ZoneLevelPair(zoneIndex, levelIndex));
    }

    public bool IsOnboardingLevel(int zoneIndex, int levelIndex) =>
        _contexts.meta.hasOnboardingLevels
        && _contexts.meta.onboardingLevels.value.Contains(new OnboardingLevelsComponent.ZoneLevelPair(zoneIndex, levelIndex));

    public void RegisterTutorialTarget(TutorialTarget target) => Registry()[target.key] = target;

    /// <summary>Removes the target's entry only while it is that target's: a later target under the same key stays.</summary>
    public void UnregisterTutorialTarget(TutorialTarget target)
    {
        var registry = Registry();
        if (registry.TryGetValue(target.key, out var registered) && ReferenceEquals(registered, target))
            registry.Remove(target.key);
    }

    public TutorialTarget? GetTutorialTarget(string key) => Registry().GetValueOrDefault(key);

    /// <summary>Whether the current step lets the player play on (the spin, the offers) while it waits.</summary>
    public bool ShouldCurrentTutorialActionAllowGameplayInput()
    {
        var game = _contexts.game;
        if (!game.hasCurrentTutorialAction)
            return true;
        return game.currentTutorialAction.value switch
        {
            null => false,
            WaitForSuccessTutorialAction or WaitForSpecificGameStateChangeTutorialAction => true,
            WaitTutorialAction wait => wait.allowGameplay,
            _ => false,
        };
    }

    public bool IsTutorialFinished(string uniqueKey) => _storage.GetBool(StorageKey(uniqueKey), false);

    /// <summary>
    /// Stores the completion and asks for a save when it is finished or a save is forced. It never clears a save
    /// request: another feature may be waiting on it.
    /// </summary>
    public void SetTutorialFinished(string uniqueKey, bool isFinished, bool forceSave)
    {
        _storage.SetBool(StorageKey(uniqueKey), isFinished);
        if (isFinished || forceSave)
            _contexts.meta.flagSaveRequest = true;
    }

    /// <summary>A step number unique across tutorials: the brain's own plus the steps of every finished tutorial.</summary>
    public int GetUniqueTutorialActionID(int brainID)
    {
        var id = brainID;
        foreach (var entity in _group.GetEntities(_buffer))
        {
            var brain = entity.tutorial.value;
            if (IsTutorialFinished(brain.uniqueKey))
                id += brain.ActionCount;
        }
        return id;
    }

    /// <summary>
    /// The registry, made on first use: targets of the first scenes register while the container injects them,
    /// which can come before the systems that would otherwise create it.
    /// </summary>
    internal Dictionary<string, TutorialTarget> Registry()
    {
        var meta = _contexts.meta;
        if (!meta.hasTutorialTargetsRegistry)
            meta.SetTutorialTargetsRegistry(new Dictionary<string, TutorialTarget>(StringComparer.Ordinal));
        return meta.tutorialTargetsRegistry.value;
    }
}
