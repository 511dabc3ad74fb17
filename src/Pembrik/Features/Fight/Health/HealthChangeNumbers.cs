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
/// The green number over a character who is healed, which pops, rises and fades where the damage numbers do: from
/// just over the character's centre to a little under the top of the fight strip. Losses are the damage popups'.
/// Labels are reused; one layer of them sits on a screen canvas over the fight.
/// </summary>
public sealed class HealthChangeNumbers : Behaviour, IAnyHealthListener, IAnyReviveListener, IAnyGameStateListener
{
    private const float Life = 0.7f;
    private static readonly Vector2 Size = new(120, 48);

    public Camera? camera;

    /// <summary>World units over the character's centre where the number starts, and how far up it rises.</summary>
    public float startHeight = 0.7f;
    public float rise = 0.4f;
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
        var holder = _listener.Get(_contexts.game);
        holder.AddAnyHealthListener(this);
        holder.AddAnyReviveListener(this);
    }

    // A revive refills the health in place, with no health event: the refill rises as a heal, and the next hit is
    // measured from the full bar rather than from the 0 of the fall.
    public void OnAnyRevive(GameEntity entity)
    {
        if (entity.hasHealth)
            OnAnyHealth(entity, entity.health.value);
    }

    public void OnAnyHealth(GameEntity entity, int value)
    {
        var seen = _last.TryGetValue(entity, out var last) && last.Creation == entity.CreationIndex;
        _last[entity] = (entity.CreationIndex, value);
        if (!seen || value <= last.Health || !entity.hasTransform || camera is null)
            return;
        var change = value - last.Health;
        var centre = entity.transform.instance.Position;
        var from = camera.WorldToScreen(new Vector2(centre.X, centre.Y + startHeight));
        Show(from, camera.WorldToScreen(new Vector2(centre.X, centre.Y + startHeight + rise)), change);
    }

    /// <summary>The labels on screen now, rising.</summary>
    public IEnumerable<Label> Showing => Transform.Children.Select(c => c.SceneObject.GetComponent<Label>()).OfType<Label>()
        .Where(l => l.SceneObject.ActiveSelf);

    private void Show(Vector2 at, Vector2 to, int change)
    {
        var label = _idle.Count > 0 ? _idle.Pop() : Create();
        label.SceneObject.SetActive(true);
        label.Text = "+" + change.ToString(CultureInfo.InvariantCulture);
        var color = gainColor;
        label.Color = color;
        var rect = label.RectTransform;
        // Placed by its centre, so the pop grows from the middle of the number.
        void PlaceAt(Vector2 centre)
        {
            rect.Place(Vector2.Zero, centre, Size);
            rect.Pivot = new Vector2(0.5f);
        }
        PlaceAt(at);
        var t = label.Transform;
        t.LocalScale = Vector3.Zero;
        var tweens = Runtime.Tweens;
        tweens.KillAll(label);
        tweens.To(() => t.LocalScale, s => t.LocalScale = s, Vector3.One, 0.2f).SetEase(Ease.OutBack).SetTarget(label);
        tweens.To(() => 0f, v => PlaceAt(Vector2.Lerp(at, to, v)), 1f, Life).SetEase(Ease.OutQuad).SetTarget(label);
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
