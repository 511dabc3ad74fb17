using System.Globalization;
using System.Numerics;
using Pembrik.Common.Pools;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;
using Pembrik.Features.EntityBinding;

namespace Pembrik.Features.CombatViews;

/// <summary>
/// A number that pops up over its character: a pooled copy of the label below it fades in and out, grows from
/// nothing and, in the damage popup, flies off. Curves, time and distance are the scene's.
/// </summary>
public class TextPopup : Behaviour, IGameObjectEntity
{
    /// <summary>Alpha over the popup's life: in quickly, held, out.</summary>
    public EaseCurve fadeCurve = new(new(0f, 0f), new(0.15f, 1f), new(0.7f, 1f), new(1f, 0f));
    public EaseCurve moveCurve = new(new(0f, 0f), new(0.4f, 0.8f), new(1f, 1f));
    public EaseCurve scaleCurve = new(new(0f, 0f), new(0.2f, 1.25f), new(0.35f, 1f), new(1f, 1f));
    public float animationTime = 0.9f;
    public float animationDistance = 0.8f;

    /// <summary>The label copied for each popup; the first one below this object when not set.</summary>
    public Label? label;

    protected Contexts? _contexts;
    protected GameEntity? _entity;
    private Vector3 _startPosition;
    private Vector3 _startScale = Vector3.One;
    private bool _startTaken;
    private IObjectPoolService _pool = null!;

    /// <summary>The copy of the latest popup, while it shows.</summary>
    public Label? LastCopy { get; private set; }

    [Inject]
    public void Init(IObjectPoolService pool) => _pool = pool;

    public virtual void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        _contexts = contexts;
        _entity = goe.Entity;
        label ??= SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        if (label is null)
            return;
        SetAlpha(label, 0f);
        var holder = label.Transform.Parent ?? label.Transform;
        Runtime.Tweens.KillAll(holder);
        if (_startTaken)
            return;
        _startPosition = holder.LocalPosition;
        _startScale = holder.LocalScale;
        _startTaken = true;
    }

    public virtual void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
        _contexts = null;
        _entity = null;
    }

    /// <summary>Shows the amount over this character.</summary>
    public virtual void ShowDamagePopup(GameEntity target, int amount)
    {
        if (label is null)
            return;
        // The label sits on its own small world canvas; that canvas is what is copied and moved.
        var template = label.Transform.Parent?.SceneObject ?? label.SceneObject;
        var copy = _pool.Create(template, template.Transform.Position, template.Transform.Rotation);
        var t = copy.Transform;
        var tweens = Runtime.Tweens;
        tweens.KillAll(t);
        t.SetParent(Transform, worldPositionStays: true);
        t.LocalPosition = _startPosition;
        t.LocalScale = _startScale;
        var text = copy.GetComponentInChildren<Label>(includeInactive: true)!;
        LastCopy = text;
        SetAlpha(text, 0f);
        text.Text = amount.ToString(CultureInfo.InvariantCulture);
        tweens.To(() => 0f, a => SetAlpha(text, a), 1f, animationTime).SetEase(fadeCurve).SetTarget(t)
            .OnComplete(() =>
            {
                if (ReferenceEquals(LastCopy, text))
                    LastCopy = null;
                _pool.Destroy(copy);
            });
        var scale = _startScale;
        // Never quite 0: a label has no size to draw at 0.
        tweens.To(() => 0f, s => t.LocalScale = scale * MathF.Max(s, 0.01f), 1f, animationTime).SetEase(scaleCurve).SetTarget(t);
    }

    protected static void SetAlpha(Label text, float alpha) =>
        text.Color = text.Color with { A = (byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f) };
}
