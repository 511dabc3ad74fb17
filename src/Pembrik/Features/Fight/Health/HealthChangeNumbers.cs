using System.Globalization;
using System.Numerics;
using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Fight.Health;

/// <summary>
/// The green number over a character who is healed, which pops, rises and fades. Losses are the damage popups'.
/// Labels are reused; one layer of them sits on a screen canvas over the fight.
/// </summary>
public sealed class HealthChangeNumbers : Behaviour, IAnyHealthListener, IAnyGameStateListener
{
    private const float Life = 0.7f;
    private const float Rise = 60f;
    private static readonly Vector2 Size = new(120, 48);
    private static readonly Vector3 AboveHead = new(0f, 1.1f, 0f);

    public Camera? camera;
    public float fontSize = 40f;
    public Color gainColor = Color.FromHex("#06D6A0");

    private readonly Dictionary<GameEntity, (int Creation, int Health)> _last = new();
    private readonly Stack<Label> _idle = new();
    private Contexts _contexts = null!;
    private readonly ListenerEntity _metaListener = new();
    private readonly ListenerEntity _listener = new();

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _metaListener.Get(contexts.meta).AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        _last.Clear();
        if (_listener.IsLive)
            return;
        _listener.Get(_contexts.game).AddAnyHealthListener(this);
    }

    public void OnAnyHealth(GameEntity entity, int value)
    {
        var seen = _last.TryGetValue(entity, out var last) && last.Creation == entity.CreationIndex;
        _last[entity] = (entity.CreationIndex, value);
        if (!seen || value <= last.Health || !entity.hasTransform || camera is null)
            return;
        var change = value - last.Health;
        Show(camera.WorldToScreen(ToPlane(entity.transform.instance.Position + AboveHead)), change);
    }

    private static Vector2 ToPlane(Vector3 world) => new(world.X, world.Y);

    private void Show(Vector2 at, int change)
    {
        var label = _idle.Count > 0 ? _idle.Pop() : Create();
        label.SceneObject.SetActive(true);
        label.Text = "+" + change.ToString(CultureInfo.InvariantCulture);
        var color = gainColor;
        label.Color = color;
        var rect = label.RectTransform;
        var start = at - Size / 2;
        rect.Place(Vector2.Zero, start, Size);
        var t = label.Transform;
        t.LocalScale = Vector3.Zero;
        var tweens = Runtime.Tweens;
        tweens.KillAll(label);
        tweens.To(() => t.LocalScale, s => t.LocalScale = s, Vector3.One, 0.2f).SetEase(Ease.OutBack).SetTarget(label);
        tweens.To(() => 0f, v => rect.Place(Vector2.Zero, start - new Vector2(0, Rise * v), Size), 1f, Life).SetEase(Ease.OutQuad).SetTarget(label);
        tweens.To(() => 1f, a => label.Color = color.WithAlpha(a), 0f, 0.2f).SetDelay(Life - 0.2f).SetTarget(label)
            .OnComplete(() =>
            {
                label.SceneObject.SetActive(false);
                _idle.Push(label);
            });
    }

    private Label Create()
    {
        var label = UiObjects.Create<Label>("Health Change", Transform);
        label.FontSize = fontSize;
        label.Horizontal = HorizontalAlign.Center;
        label.Vertical = VerticalAlign.Middle;
        return label;
    }

    protected override void OnDestroy()
    {
        _metaListener.Release();
        _listener.Release();
    }
}
