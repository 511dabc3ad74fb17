using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;
using Pembrik.Features.EntityBinding;
using Pembrik.Features.Flights;

namespace Pembrik.Features.CellItems;

/// <summary>
/// The view of one board cell: the item's icon and points, the bonus a skill gives it, the sum it shows before the
/// collection, and a flash when its item's skill fires. Its delays run on unscaled time.
/// </summary>
public sealed class CellViewBehaviour : Behaviour, IGameObjectEntity, ICellItemListener, ICellItemRemovedListener,
    IBonusPointsListener, ICellItemDestroyedListener, IAnyShowPointsRequestListener, IItemSkillTriggeredListener
{
    private const float SumFadeIn = 0.3f;
    private const float SumFadeOut = 0.2f;
    private const float FlashIn = 0.08f;
    private const float FlashOut = 0.35f;
    private const float BackdropAlpha = 0.8f;
    private const float IconPunch = 0.12f;

    public Image? icon;
    public Image? backgroundIcon;
    public Image? checkmarkIcon;
    public string emptySprite = "";
    public Label? powerText;
    public Label? boostPoints;

    /// <summary>Rises and fades with the bonus label, so the number reads on any item's colour.</summary>
    public Image? boostBackdrop;
    public Label? sumPoints;

    /// <summary>Faded with the sum, so the number reads on any item's colour.</summary>
    public Image? sumBackdrop;
    public Label? terminationTimeText;

    /// <summary>The chip under the spins-left count, shown with it.</summary>
    public Image? terminationBackdrop;

    /// <summary>Highlights shown while a bonus is applied, each with an image.</summary>
    public List<SceneObject> boostedGroup = new();

    /// <summary>Template name of the effect where a destroyed item was.</summary>
    public string onItemDestroyedEffect = "";

    /// <summary>Lights up the cell when its item's skill fires.</summary>
    public Image? skillHighlight;

    /// <summary>How far up the bonus label rises, in canvas units.</summary>
    public float boostRise = 26f;

    private PlayerConfig _playerConfig = null!;
    private TweenManager _tweens = null!;
    private IFlightObjects? _flights;
    private GameEntity? _entity;
    private Vector3 _boostPointsStartPos;
    private readonly List<Tween> _bonusTweens = new();

    public GameEntity? Entity => _entity;

    [Inject]
    public void Init(PlayerConfig playerConfig, TweenManager tweens, [Inject(Optional = true)] IFlightObjects? flights)
    {
        _playerConfig = playerConfig;
        _tweens = tweens;
        _flights = flights;
    }

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        var entity = goe.Entity!;
        _entity = entity;
        entity.AddCellItemListener(this);
        entity.AddCellItemRemovedListener(this);
        entity.AddBonusPointsListener(this);
        entity.AddCellItemDestroyedListener(this);
        entity.AddAnyShowPointsRequestListener(this);
        entity.AddItemSkillTriggeredListener(this);
        SetShown(powerText, false);
        SetShown(checkmarkIcon, false);
        ShowTermination(false);
        boostPoints?.SetAlpha(0f);
        boostBackdrop?.SetAlpha(0f);
        sumPoints?.SetAlpha(0f);
        sumBackdrop?.SetAlpha(0f);
        skillHighlight?.SetAlpha(0f);
        if (boostPoints != null)
            _boostPointsStartPos = boostPoints.Transform.LocalPosition;
        if (icon != null)
            icon.Sprite = emptySprite;
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => _entity = null;

    public void OnCellItem(GameEntity entity, CellItemConfig cellItemConfig, GameEntity itemDataE)
    {
        if (icon != null)
            icon.Sprite = cellItemConfig.sprite;
        // The label keeps the item's points but stays hidden: the sums shown at the collection tell them.
        if (powerText != null)
            powerText.Text = cellItemConfig.points.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var left = itemDataE.hasToBeTerminated ? itemDataE.toBeTerminated.timeLeft : 0;
        if (terminationTimeText != null && left >= 1)
            terminationTimeText.Text = (left - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowTermination(left >= 1);
    }

    public void OnCellItemRemoved(GameEntity entity)
    {
        if (icon != null)
            icon.Sprite = emptySprite;
        ShowTermination(false);
        SetShown(powerText, false);
    }

    public void OnBonusPoints(GameEntity entity, int value, bool allowAnimation, int lastBonus, bool multiplied)
    {
        if (!allowAnimation || boostPoints == null)
            return;
        var t = _playerConfig.timeForBonusPoints;
        ResetBonus();
        boostPoints.Text = (multiplied ? "X" : "+") + lastBonus.ToString(System.Globalization.CultureInfo.InvariantCulture);
        FadeBoost(1f, t * 0.5f);
        var label = boostPoints.Transform;
        var risen = _boostPointsStartPos.Y - boostRise;
        Keep(_tweens.To(() => label.LocalPosition.Y, y => MoveBoost(label.LocalPosition with { Y = y }), risen, t).SetUpdate(true));
        foreach (var image in BoostedImages())
        {
            image.SceneObject.SetActive(true);
            image.SetAlpha(0f);
            Keep(_tweens.Fade(image, 1f, t * 0.5f, unscaled: true));
        }
        Keep(_tweens.DelayedCall(t, () => FadeBonusOut(t * 0.5f)));
    }

    public void OnAnyShowPointsRequest(GameEntity entity)
    {
        if (_entity is not { hasCellItem: true } cell || sumPoints == null)
            return;
        var sum = cell.cellItem.itemDataE.basePoints.value + cell.bonusPoints.value;
        sumPoints.Text = sum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _tweens.KillAll(sumPoints);
        FadeSum(1f, SumFadeIn);
        _tweens.DelayedCall(_playerConfig.timeForSumPoints, () => FadeSum(0f, SumFadeOut)).SetTarget(sumPoints);
    }

    public void OnCellItemDestroyed(GameEntity entity)
    {
        if (onItemDestroyedEffect.Length > 0)
            _flights?.Spawn(onItemDestroyedEffect, Transform.Position);
        ShowTermination(false);
    }

    private void FadeSum(float alpha, float duration)
    {
        _tweens.Fade(sumPoints!, alpha, duration, unscaled: true);
        if (sumBackdrop != null)
        {
            _tweens.KillAll(sumBackdrop);
            _tweens.Fade(sumBackdrop, alpha * BackdropAlpha, duration, unscaled: true);
        }
    }

    /// <summary>The skill of this cell's item fires: the cell lights up (the skill itself plays its sound).</summary>
    public void OnItemSkillTriggered(GameEntity entity)
    {
        if (skillHighlight == null)
            return;
        _tweens.KillAll(skillHighlight);
        skillHighlight.SetAlpha(0f);
        // Lit for a skill step, long enough to be seen as the cause of what follows.
        _tweens.Sequence()
            .Append(_tweens.Fade(skillHighlight, 1f, FlashIn))
            .AppendInterval(_playerConfig.itemSkillsStep)
            .Append(_tweens.Fade(skillHighlight, 0f, FlashOut))
            .SetTarget(skillHighlight)
            .SetUpdate(true);
        if (icon != null)
        {
            var t = icon.Transform;
            _tweens.KillAll(t, complete: true);
            _tweens.Punch(() => t.LocalScale, s => t.LocalScale = s, new Vector3(IconPunch, IconPunch, 0f), FlashIn + FlashOut, vibrato: 2, elasticity: 0.5f).SetTarget(t).SetUpdate(true);
        }
    }

    // The label's fade-out runs once, whatever the number of highlights: with none it would otherwise stay until the next bonus.
    private void FadeBonusOut(float duration)
    {
        foreach (var image in BoostedImages())
            Keep(_tweens.Fade(image, 0f, duration, unscaled: true));
        FadeBoost(0f, duration)?.OnComplete(() => MoveBoost(_boostPointsStartPos));
    }

    private Tween? FadeBoost(float alpha, float duration)
    {
        if (boostBackdrop != null)
            Keep(_tweens.Fade(boostBackdrop, alpha * BackdropAlpha, duration, unscaled: true));
        return boostPoints == null ? null : Keep(_tweens.Fade(boostPoints, alpha, duration, unscaled: true));
    }

    private void MoveBoost(Vector3 position)
    {
        boostPoints!.Transform.LocalPosition = position;
        if (boostBackdrop != null)
            boostBackdrop.Transform.LocalPosition = position;
    }

    private void ResetBonus()
    {
        foreach (var tween in _bonusTweens)
            tween.Kill();
        _bonusTweens.Clear();
        boostPoints!.SetAlpha(0f);
        boostBackdrop?.SetAlpha(0f);
        MoveBoost(_boostPointsStartPos);
        foreach (var image in BoostedImages())
        {
            image.SceneObject.SetActive(false);
            image.SetAlpha(1f);
        }
    }

    private IEnumerable<Image> BoostedImages()
    {
        foreach (var member in boostedGroup)
        {
            if (member.GetComponent<Image>() is { } image)
                yield return image;
        }
    }

    private Tween Keep(Tween tween)
    {
        _bonusTweens.Add(tween);
        return tween;
    }

    private static void SetShown(Component? component, bool shown) => component?.SceneObject.SetActive(shown);

    private void ShowTermination(bool shown)
    {
        SetShown(terminationTimeText, shown);
        SetShown(terminationBackdrop, shown);
    }
}
