using System.Numerics;
using Pembrik.Common.Framework;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Spin;

/// <summary>
/// One scrolling column of the slot display, shown over its board column while it spins. Its strip of symbols runs
/// downwards; a symbol that leaves the bottom of the viewport re-enters at the top, so the strip looks endless.
/// </summary>
public sealed class SpinColumnView : Behaviour, IAnyGameStateListener, IAnySpinningListener
{
    private const float StartPosition = 0.5f;
    private const float EndPosition = 5f;
    private const float HideDuration = 0.15f;

    /// <summary>The clipping viewport the strip scrolls in.</summary>
    public RectTransform? viewport;

    /// <summary>The strip; its anchored y grows as it scrolls down.</summary>
    public RectTransform? content;

    /// <summary>Seconds of unscaled time from the spin's start to this column's scroll.</summary>
    public float columnDelay;

    public List<RectTransform> items = new();

    public List<Vector2> startPositions = new();

    /// <summary>Shows the column only while it scrolls.</summary>
    public CanvasGroup? group;

    private Contexts _contexts = null!;
    private PlayerConfig _playerConfig = null!;
    private TweenManager _tweens = null!;
    private ListenerEntity? _stateListener;
    private ListenerEntity? _spinListener;
    private float _position;

    /// <summary>How far the strip has scrolled, in strip-room units (0.5 at the start of a scroll, 5 at its end).</summary>
    public float Position => _position;

    public bool IsScrolling { get; private set; }

    [Inject]
    public void Init(Contexts contexts, PlayerConfig playerConfig, TweenManager tweens)
    {
        _contexts = contexts;
        _playerConfig = playerConfig;
        _tweens = tweens;
        _stateListener = new ListenerEntity(this);
        _stateListener.Get(contexts.meta).AddAnyGameStateListener(this);
        _spinListener = new ListenerEntity(this);
        startPositions.Clear();
        foreach (var item in items)
            startPositions.Add(item.AnchoredPosition);
        if (group != null)
            group.Alpha = 0f;
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current == GameState.Gameplay && !_spinListener!.IsLive)
            _spinListener.Get(_contexts.game).AddAnySpinningListener(this);
    }

    public void OnAnySpinning(GameEntity entity) => _tweens.DelayedCall(columnDelay, Scroll).SetTarget(this);

    private void Scroll()
    {
        _tweens.KillAll(this);
        IsScrolling = true;
        if (group != null)
            group.Alpha = 1f;
        SetPosition(StartPosition);
        for (var i = 0; i < items.Count && i < startPositions.Count; i++)
            items[i].AnchoredPosition = startPositions[i];
        _tweens.To(() => _position, SetPosition, EndPosition, _playerConfig.spinningTime)
            .SetEase(Ease.OutQuad)
            .SetTarget(this)
            .OnComplete(Hide);
    }

    private void Hide()
    {
        IsScrolling = false;
        if (group is { } shown)
            _tweens.To(() => shown.Alpha, a => shown.Alpha = a, 0f, HideDuration).SetTarget(this);
    }

    private void SetPosition(float value)
    {
        _position = value;
        if (content == null || viewport == null)
            return;
        var room = MathF.Max(0f, StripHeight() - viewport.SizeDelta.Y);
        content.AnchoredPosition = content.AnchoredPosition with { Y = value * room };
    }

    protected override void Update()
    {
        if (!IsScrolling || content == null || viewport == null || items.Count == 0)
            return;
        var height = viewport.SizeDelta.Y;
        var strip = StripHeight();
        var c = content.AnchoredPosition.Y;
        foreach (var item in items)
        {
            while (c + item.AnchoredPosition.Y > height)
                item.AnchoredPosition -= new Vector2(0f, strip);
        }
    }

    private float StripHeight() => items.Count == 0 ? 0f : items[0].SizeDelta.Y * items.Count;

    protected override void OnDestroy()
    {
        _tweens?.KillAll(this);
        _stateListener?.Release();
        _spinListener?.Release();
    }
}
