using Pembrik.Common.Framework;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;
using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.ItemChoice;

/// <summary>
/// The item offer: opens on each offer request (a reroll included) with its three buttons appearing one after
/// another; a choice closes it after a short delay, a skip at once. Each offer takes one answer. An offer still open
/// when the player falls or the run ends is withdrawn unanswered, so it neither covers the revive and end screens
/// nor moves the clock of a run that has gone on without it.
/// </summary>
public sealed class ItemChoiceScreenView : Behaviour, IAnyGameStateListener, IAnyGameSubStateListener, IAnyOpenItemShopRequestListener
{
    private Contexts _contexts = null!;
    private readonly ListenerEntity _metaListener = new();
    private GameStateService _gameState = null!;
    private PlayerConfig _playerConfig = null!;
    private ItemChoiceRules? _rules;
    private Random _random = null!;
    private ListenerEntity _listener = null!;
    private CanvasGroup _group = null!;
    private Sequence? _show;

    public List<ChooseItemButton> itemButtons = new();

    /// <summary>The offer on screen.</summary>
    public ItemOffer Offer { get; } = new();

    [Inject]
    public void Init(Contexts contexts, GameStateService gameState, PlayerConfig playerConfig, Random random)
    {
        _contexts = contexts;
        _gameState = gameState;
        _playerConfig = playerConfig;
        _random = random;
        _listener = new ListenerEntity(this);
        _rules = new ItemChoiceRules(contexts, gameState);
        _group = SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        SetShown(false);
        _group.Alpha = 0f;
        _metaListener.Get(_contexts.meta).AddAnyGameStateListener(this);
        _metaListener.Get(_contexts.meta).AddAnyGameSubStateListener(this);
    }

    /// <summary>None until the screen is injected.</summary>
    public ItemChoiceRules? Rules => _rules;

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current != GameState.Gameplay)
        {
            Withdraw();
            return;
        }
        if (!_listener.IsLive)
            _listener.Get(_contexts.game).AddAnyOpenItemShopRequestListener(this);
        SceneObject.SetActive(true);
        SetShown(false);
        _group.Alpha = 0f;
    }

    public void OnAnyGameSubState(MetaEntity entity, GameSubState current, GameSubState previous)
    {
        if (current == GameSubState.Revive)
            Withdraw();
    }

    public void OnAnyOpenItemShopRequest(GameEntity entity)
    {
        Offer.Open(_rules!.DrawOffer(_random));
        for (var i = 0; i < itemButtons.Count; i++)
        {
            itemButtons[i].SetItem(Offer.ItemAt(i));
            itemButtons[i].SetVisibility(false);
        }
        PlayShow();
    }

    public void Choose(ChooseItemButton chosen)
    {
        if (chosen.itemConfig is not { } item || !Offer.TryAnswer())
            return;
        _rules!.Choose(item);
        foreach (var button in itemButtons)
            button.SetSelectionView(ReferenceEquals(button, chosen));
        Runtime.Tweens.DelayedCall(_playerConfig.hideShopAfterChoiceDelay, Hide);
    }

    public void Skip()
    {
        if (!Offer.TryAnswer())
            return;
        _rules!.Skip();
        FadeOut();
    }

    private void Withdraw()
    {
        if (Offer.TryAnswer())
            FadeOut();
    }

    /// <summary>A reroll of the open offer; false when there is none or the reroll is not affordable.</summary>
    public bool Reroll() => Offer.IsOpen && _rules!.TryReroll();

    private void PlayShow()
    {
        _show?.Kill();
        _gameState.SetSubState(GameSubState.ItemPick);
        SetShown(true);
        var group = _group;
        _show = Runtime.Tweens.Sequence();
        _show.Append(Runtime.Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, 0.2f));
        for (var i = 0; i < itemButtons.Count; i++)
        {
            var button = itemButtons[i];
            _show.InsertCallback(0.3f + 0.1f * i, () => button.SetVisibility(true));
        }
    }

    private void Hide()
    {
        _gameState.SetSubState(GameSubState.None);
        FadeOut();
    }

    private void FadeOut()
    {
        _show?.Kill();
        SetShown(false);
        var group = _group;
        Runtime.Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.5f);
    }

    private void SetShown(bool shown)
    {
        _group.Interactable = shown;
        _group.BlocksRaycasts = shown;
    }

    protected override void OnDestroy()
    {
        _listener?.Release();
        _metaListener.Release();
    }
}
