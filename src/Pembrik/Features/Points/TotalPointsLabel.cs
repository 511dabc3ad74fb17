using System.Globalization;
using System.Numerics;
using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;
using Pembrik.Features.CharacterProgression;

namespace Pembrik.Features.Points;

/// <summary>
/// The attack pool: the character's attack in green, then the collected points, counted up from 0 when the pool
/// grows and set at once when an attack spends it.
/// </summary>
public sealed class TotalPointsLabel : Behaviour, IAnyGameStateListener, IAnyTotalPointsListener
{
    private const float CountDuration = 0.25f;
    private const float PunchDuration = 0.15f;
    private const int MaxKeptTexts = 512;

    public Label? text;

    private Contexts _contexts = null!;
    private CharacterProgressionService _characterProgressionService = null!;
    private TweenManager _tweens = null!;
    private Tween? _tween;
    private ListenerEntity? _stateListener;
    private ListenerEntity? _thisEntity;
    private int _currentValue;
    private readonly Dictionary<int, string> _texts = new();
    private int _textsAttack = int.MinValue;

    public int CurrentValue => _currentValue;

    [Inject]
    public void Init(Contexts contexts, CharacterProgressionService characterProgressionService, TweenManager tweens)
    {
        _contexts = contexts;
        _characterProgressionService = characterProgressionService;
        _tweens = tweens;
        text ??= SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        _stateListener = new ListenerEntity(this);
        _stateListener.Get(contexts.meta).AddAnyGameStateListener(this);
        _thisEntity = new ListenerEntity(this);
        ShowIdle();
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        // A level unloaded before its board was ever shown (a level loaded from the menu over the one there) never
        // woke this label, so it gets no OnDestroy: it lets go here, or a second pool would stand beside the new one.
        if (SceneObject.IsDestroyed)
        {
            OnDestroy();
            return;
        }
        _tween?.Kill();
        ShowIdle();
        Transform.LocalScale = Vector3.One;
        // One registration per run: entering gameplay again without a reload reuses the live one.
        if (current == GameState.Gameplay && !_thisEntity!.IsLive)
        {
            var holder = _thisEntity.Get(_contexts.game);
            holder.AddTotalPointsLabel(SceneObject);
            holder.AddAnyTotalPointsListener(this);
        }
    }

    public void OnAnyTotalPoints(GameEntity entity, int value)
    {
        _tween?.Kill(complete: true);
        var attack = _characterProgressionService.GetAttack();
        if (_currentValue < value)
        {
            var x = 0f;
            _tween = _tweens.To(() => x, v => Show(attack, (int)MathF.Floor(x = v)), value, CountDuration)
                .OnComplete(() =>
                {
                    _tweens.Punch(() => Transform.LocalScale, s => Transform.LocalScale = s, new Vector3(0.5f), PunchDuration, 0, 0f);
                    _currentValue = value;
                });
            return;
        }
        Show(attack, value);
        _currentValue = value;
    }

    private void ShowIdle()
    {
        _currentValue = 0;
        var attack = _characterProgressionService.GetAttack();
        SetText(TextOf(attack, 0));
    }

    private void Show(int attack, int points) => SetText(TextOf(attack, points));

    // The count-up shows a new number on most frames; each text is made once and kept, so counting the same
    // amounts again (every spin scores in the same range) makes no garbage.
    private string TextOf(int attack, int points)
    {
        if (attack != _textsAttack || _texts.Count > MaxKeptTexts)
        {
            _texts.Clear();
            _textsAttack = attack;
        }
        if (!_texts.TryGetValue(points, out var shown))
        {
            shown = attack > 0 ? Format(attack, points) : points.ToString(CultureInfo.InvariantCulture);
            _texts.Add(points, shown);
        }
        return shown;
    }

    private static string Format(int attack, int points) =>
        string.Format(CultureInfo.InvariantCulture, "<color=green>{0}</color>+{1}", attack, points);

    private void SetText(string value)
    {
        if (text != null)
            text.Text = value;
    }

    protected override void OnDestroy()
    {
        _tween?.Kill();
        _stateListener?.Release();
        _thisEntity?.Release();
    }
}
