/*
 * Opens and fills an item's card when an open-tooltip request appears in the game context, such as
 * the one BackpackItemView creates on a click outside the discard mode. Init subscribes to the
 * game state on the meta context; entering Gameplay subscribes to the requests, and any other
 * state closes the window.
 */
using System.Globalization;
using Pembrik.Common.Framework;
using Pembrik.Common.Gui.Windows;
using Pembrik.Common.Localization;
using Pembrik.Content.Configs;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.CellItems;
using Pembrik.Features.EntityBinding;
using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.Backpack;

/// <summary>An item's card: icon, name, configured points and what it does.</summary>
public sealed class BackpackTooltipView : Behaviour, IAnyGameStateListener, IAnyOpenItemTooltipRequestListener
{
    public Label? itemName;
    public Label? itemDescription;

    /// <summary>
    /// Stays null when no localization service is bound, and is handed to ItemDescription as it is.
    /// </summary>
    [Inject(Optional = true)]
    private LocalizationService? _localization = null;
    public Label? basePoints;
    public Button? BGButton;
    public Image? icon;

    private Contexts _contexts = null!;
    private ListenerEntity _listener = null!;
    private readonly ListenerEntity _stateListener = new();
    private Window? _window;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _listener = new ListenerEntity(this);
        _window = SceneObject.GetComponent<Window>();
        _stateListener.Get(contexts.meta).AddAnyGameStateListener(this);
    }

    protected override void Awake() => BGButton?.OnClick.AddListener(() => _window?.Close());

    public bool IsOpen => _window is { IsActive: true };

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        // The IsLive test prevents a second subscription on a repeated Gameplay event, yet lets a
        // listener lost with the game context be renewed.
        if (current == GameState.Gameplay && !_listener.IsLive)
            _listener.Get(_contexts.game).AddAnyOpenItemTooltipRequestListener(this);
        if (current != GameState.Gameplay)
            _window?.Close();
    }

    public void OnAnyOpenItemTooltipRequest(GameEntity entity, CellItemConfig item)
    {
        _window?.Open();
        // Each part is filled only if present, so a card without an icon still shows its texts.
        if (icon != null)
            icon.Sprite = item.sprite;
        if (itemName != null)
            itemName.Text = ItemDescription.NameOf(item, _localization);
        if (basePoints != null)
            basePoints.Text = item.points.ToString(CultureInfo.InvariantCulture);
        DebugLog.Log(item.skillConfig == null ? "OPTION 1" : "OPTION 2");
        if (itemDescription != null)
            itemDescription.Text = ItemDescription.Of(item, _localization);
    }

    protected override void OnDestroy()
    {
        // Null if the object is destroyed before Init, which creates this listener; _stateListener
        // exists from construction.
        _listener?.Release();
        _stateListener.Release();
    }
}
