using System.Globalization;
using System.Numerics;
using Pembrik.Common.Framework;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;
using Pembrik.Features.CellItems;
using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.Backpack;

/// <summary>
/// One kind in the backpack: its icon and number of copies. A click opens its tooltip, or in the discard mode the
/// discard popup; in that mode the entry pulses and shows its discard marks.
/// </summary>
public sealed class BackpackItemView : Behaviour, IAnyGameSubStateListener
{
    private static readonly Vector3 Pulse = new(1.08f);

    public Button? button;
    public Image? iconImage;
    public Label? quantityLabel;

    /// <summary>Shown only in the discard mode.</summary>
    public List<SceneObject> objectsOnRemoveMode = new();

    public CellItemConfig? itemConfig;
    public DiscardItemPopupView? discardItemPopupView;

    private Contexts _contexts = null!;
    private GameStateService _gameState = null!;
    private BackpackItems _items = null!;
    private readonly ListenerEntity _listener = new();
    private Tween? _animation;

    [Inject]
    public void Init(Contexts contexts, GameStateService gameState)
    {
        _contexts = contexts;
        _gameState = gameState;
        _items = new BackpackItems(contexts);
        _listener.Get(contexts.meta).AddAnyGameSubStateListener(this);
    }

    protected override void Start()
    {
        button ??= SceneObject.GetComponent<Button>();
        button?.OnClick.AddListener(Click);
        var t = Transform;
        _animation = Runtime.Tweens.To(() => t.LocalScale, s => t.LocalScale = s, Pulse, 0.35f)
            .SetLoops(-1, LoopType.Yoyo).SetUpdate(true).SetAutoKill(false).SetTarget(this);
        _animation.Pause();
        _animation.Rewind();
        Refresh();
    }

    /// <summary>Shows this kind for the popup to discard.</summary>
    public void Show(CellItemConfig kind, DiscardItemPopupView popup)
    {
        itemConfig = kind;
        discardItemPopupView = popup;
        Refresh();
    }

    /// <summary>Shows the icon and the copies left; an entry with none left goes away.</summary>
    public void Refresh()
    {
        if (itemConfig == null)
            return;
        if (iconImage != null)
            iconImage.Sprite = itemConfig.sprite;
        var copies = _items.Count(itemConfig);
        if (quantityLabel != null)
            quantityLabel.Text = copies.ToString(CultureInfo.InvariantCulture);
        if (copies <= 0)
            SceneObject.SetActive(false);
        var removing = _gameState.CurrentSubState == GameSubState.ItemRemove;
        foreach (var mark in objectsOnRemoveMode)
            mark.SetActive(removing);
        if (_animation == null)
            return;
        if (removing)
        {
            _animation.Play();
            return;
        }
        _animation.Pause();
        _animation.Rewind();
    }

    public void OnAnyGameSubState(MetaEntity entity, GameSubState current, GameSubState previous) => Refresh();

    private void Click()
    {
        if (itemConfig == null)
            return;
        if (_gameState.CurrentSubState == GameSubState.ItemRemove)
            discardItemPopupView?.Open(this);
        else
            _contexts.game.CreateEntity().AddOpenItemTooltipRequest(itemConfig);
    }

    /// <summary>Discards one copy at once, without the popup.</summary>
    public void Remove(Resources.ResourceService resources)
    {
        if (itemConfig != null)
            _items.TryDiscard(resources, itemConfig);
        Refresh();
    }

    protected override void OnDestroy()
    {
        _animation?.Kill();
        _listener.Release();
    }
}
