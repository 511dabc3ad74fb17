using System.Globalization;
using System.Numerics;
using Pembrik.Common.Framework;
using Pembrik.Common.Gui.Windows;
using Pembrik.Common.Pools;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.EntityBinding;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.Resources;

namespace Pembrik.Features.Backpack;

/// <summary>
/// The backpack: one entry per kind the player owns in the run, with the discard mode and its price. Opening it
/// always starts in browsing mode, a moment after it shows.
/// </summary>
public sealed class BackpackScreenView : Behaviour, IAnyGameStateListener, IAnyGameSubStateListener, IAnyOpenBackpackViewRequestListener
{
    private const float ResetModeDelay = 0.2f;

    public Label? removeCostText;
    public Button? BGButton;
    public Button? exitButton;
    public Button? RemoveSubstateButton;
    public Button? doneButton;
    public DiscardItemPopupView? discardItemPopupView;

    /// <summary>Said in place of the browsing hint while the wallet holds less than a discard's price.</summary>
    public Label? notEnoughText;

    public Label? browsingHint;

    /// <summary>The template of one entry, kept out of the scene.</summary>
    public SceneObject? itemView;

    public Transform? container;

    /// <summary>The entries' grid in the container, set by the scene.</summary>
    public int columns = 4;

    public Vector2 entryPitch = new(120f, 140f);

    private readonly List<BackpackItemView> _displayed = new();
    private readonly Stack<BackpackItemView> _idle = new();
    private Contexts _contexts = null!;
    private GameStateService _gameState = null!;
    private ITemplateInstantiator _instantiator = null!;
    private BackpackItems _items = null!;
    private ResourceService _resources = null!;
    private ListenerEntity _listener = null!;
    private readonly ListenerEntity _stateListener = new();
    private readonly ListenerEntity _subStateListener = new();
    private Window? _window;

    [Inject]
    public void Init(Contexts contexts, GameStateService gameState, ITemplateInstantiator instantiator, ResourceService resources)
    {
        _resources = resources;
        _contexts = contexts;
        _gameState = gameState;
        _instantiator = instantiator;
        _items = new BackpackItems(contexts);
        _listener = new ListenerEntity(this);
        _window = SceneObject.GetComponent<Window>();
        _stateListener.Get(contexts.meta).AddAnyGameStateListener(this);
        _subStateListener.Get(contexts.meta).AddAnyGameSubStateListener(this);
    }

    protected override void Awake()
    {
        exitButton?.OnClick.AddListener(Close);
        BGButton?.OnClick.AddListener(Close);
        doneButton?.OnClick.AddListener(() => _gameState.SetSubState(GameSubState.None));
        RemoveSubstateButton?.OnClick.AddListener(() => _gameState.SetSubState(GameSubState.ItemRemove));
        if (discardItemPopupView != null)
            discardItemPopupView.Discarded += Arrange;
    }

    public bool IsOpen => _window is { IsActive: true };

    /// <summary>The entries on screen, in order.</summary>
    public IReadOnlyList<BackpackItemView> Entries => _displayed;

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current != GameState.Gameplay)
        {
            Close();
            return;
        }
        if (!_listener.IsLive)
            _listener.Get(_contexts.game).AddAnyOpenBackpackViewRequestListener(this);
        SceneObject.SetActive(true);
        Close();
    }

    public void OnAnyGameSubState(MetaEntity entity, GameSubState current, GameSubState previous)
    {
        RemoveSubstateButton?.SceneObject.SetActive(current == GameSubState.None);
        doneButton?.SceneObject.SetActive(current == GameSubState.ItemRemove);
        ShowWhetherPayable();
    }

    /// <summary>The discard mode cannot be entered, and says why, while the coins are short of its price.</summary>
    private void ShowWhetherPayable()
    {
        var payable = _items.CanPay(_resources);
        if (RemoveSubstateButton != null)
            RemoveSubstateButton.Interactable = payable;
        notEnoughText?.SceneObject.SetActive(!payable);
        browsingHint?.SceneObject.SetActive(payable);
    }

    public void OnAnyOpenBackpackViewRequest(GameEntity entity)
    {
        _window?.Open();
        Runtime.Tweens.DelayedCall(ResetModeDelay, () => _gameState.SetSubState(GameSubState.None));
        if (removeCostText != null)
            removeCostText.Text = _items.RemovePrice.ToString(CultureInfo.InvariantCulture);
        ShowWhetherPayable();
        foreach (var shown in _displayed)
        {
            shown.SceneObject.SetActive(false);
            _idle.Push(shown);
        }
        _displayed.Clear();
        foreach (var kind in _items.Kinds())
        {
            var entry = Take();
            entry.SceneObject.SetActive(true);
            entry.Transform.SetAsLastSibling();
            entry.Transform.LocalScale = Vector3.One;
            entry.Show(kind, discardItemPopupView!);
            _displayed.Add(entry);
        }
        Arrange();
    }

    /// <summary>Puts the entries still shown on the grid in order, leaving no hole where one has gone.</summary>
    private void Arrange()
    {
        var index = 0;
        foreach (var entry in _displayed)
        {
            if (!entry.SceneObject.ActiveSelf || entry.Transform is not RectTransform rect)
                continue;
            rect.AnchoredPosition = new Vector2(index % columns * entryPitch.X, index / columns * entryPitch.Y);
            index++;
        }
    }

    // Entries are reused from screen to screen; they live under the container, so a level change cannot take them away.
    private BackpackItemView Take()
    {
        if (_idle.Count > 0)
            return _idle.Pop();
        var copy = _instantiator.Instantiate(itemView!, container ?? Transform);
        return copy.GetComponent<BackpackItemView>()!;
    }

    private void Close()
    {
        discardItemPopupView?.Cancel();
        _window?.Close();
    }

    protected override void OnDestroy()
    {
        _listener?.Release();
        _stateListener.Release();
        _subStateListener.Release();
        if (discardItemPopupView != null)
            discardItemPopupView.Discarded -= Arrange;
    }
}
