/*
 * Shows or hides the arrow in two stages. Init hides it and waits for the game state to become
 * Gameplay; that first run ends the waiting and starts listening to the wallet instead. From then
 * on ArrowCheck recomputes the arrow at each change of the stored resources.
 */
using Pembrik.Common.Framework;
using Pembrik.Common.Util;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Ui;
using Pembrik.Features.CharacterProgression;

namespace Pembrik.Features.UpgradeTree;

/// <summary>
/// Points at the way into the upgrade tree once the player has played a run and can pay for the next stat level.
/// </summary>
public sealed class UpgradeTreeAvailableArrow : ListeningView, IAnyGameStateListener, IAnyStoredResourcesListener
{
    public UpgradeTreeWindow? window;

    private Contexts _contexts = null!;
    private CharacterStatService _stats = null!;
    private CanvasGroup? _canvasGroup;
    private readonly ListenerEntity _stateListener = new();

    public bool IsShown => _canvasGroup?.Alpha > 0f;

    [Inject]
    public void Init(Contexts contexts, CharacterStatService stats)
    {
        _contexts = contexts;
        _stats = stats;
        _canvasGroup = GetComponent<CanvasGroup>();
        _canvasGroup?.SetActive(false);
        _stateListener.Get(contexts.meta).AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        // IsLive turns false once the state listener is released, so a later Gameplay notice
        // cannot subscribe to the wallet a second time.
        if (current != GameState.Gameplay || !_stateListener.IsLive)
            return;
        _stateListener.Release();
        Listen(_contexts).AddAnyStoredResourcesListener(this);
        // Checked at once, as the coins may already suffice and no wallet change need follow.
        ArrowCheck();
    }

    public void OnAnyStoredResources(MetaEntity entity, Dictionary<ResourceType, int> values) => ArrowCheck();

    protected override void OnDestroy()
    {
        _stateListener.Release();
        base.OnDestroy();
    }

    /// <summary>Shown while some stat can still be raised and the wallet pays for it.</summary>
    public void ArrowCheck()
    {
        if (_canvasGroup == null || !_contexts.meta.hasCharacterProgression)
            return;
        var upgradable = _stats.CanUpgradeStat(StatType.Attack) || _stats.CanUpgradeStat(StatType.Defence) || _stats.CanUpgradeStat(StatType.Health);
        // A wallet without a coin entry counts as 0, and an exact match is enough: 50 coins at a
        // price of 50 give alpha 1.
        _canvasGroup.Alpha = upgradable && _contexts.meta.hasStoredResources
            && _contexts.meta.storedResources.values.GetValueOrDefault(ResourceType.Coin) >= _stats.GetStatPrice() ? 1f : 0f;
    }
}
