/*
 * Trades a watched video for the player's return to the fight. Click asks the ad service for a
 * video and OnReward handles its result, restoring the player's flags and health before it
 * requests clock progress and clears the sub-state. Start needs the contexts from Init, and
 * OnDestroy releases the listener entity.
 */
using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.Ads;

/// <summary>Revives the dead player once per stage for a watched video.</summary>
public sealed class ReviveRewardVideoButton : RewardButtonView, IAnyGameSubStateListener
{
    private Contexts _contexts = null!;
    private readonly ListenerEntity _metaListener = new();
    private GameStateService _gameState = null!;
    private IAdService _ads = null!;
    private bool _granted;

    [Inject]
    public void Init(Contexts contexts, GameStateService gameState, IAdService ads)
    {
        _contexts = contexts;
        _gameState = gameState;
        _ads = ads;
    }

    protected override void Start()
    {
        base.Start();
        _metaListener.Get(_contexts.meta).AddAnyGameSubStateListener(this);
    }

    public void OnAnyGameSubState(MetaEntity entity, GameSubState current, GameSubState previous) => Setup(true);

    protected override void Click()
    {
        // Reset for each video, and before the call, since the result may arrive inside
        // ShowRewarded.
        _granted = false;
        _ads.ShowRewarded(AdPlacements.Revive, OnReward);
    }

    /// <summary>A video reports its reward and then its closing; only the first true revives.</summary>
    public void OnReward(bool rewarded)
    {
        Setup(false);
        // With no player entity nothing is marked as granted, so a later true can still revive.
        if (!rewarded || _granted || _contexts.game.playerEntity is not { } player)
            return;
        _granted = true;
        player.isKilled = false;
        player.isRevive = true;
        _contexts.game.isReviveCounter = true;
        // A player lacking either component is revived without a refill.
        if (player.hasHealth && player.hasMaxHealth)
            player.health.value = player.maxHealth.value;
        _contexts.game.CreateEntity().isProgressCombatClockRequest = true;
        _gameState.SetSubState(GameSubState.None);
    }

    protected override void OnDestroy() => _metaListener.Release();
}
