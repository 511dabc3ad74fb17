using System.Numerics;
using Pembrik.Common.Timing;
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Tweening;
using Pembrik.Features.Audio;
using Pembrik.Features.Board;
using Pembrik.Features.Flights;

namespace Pembrik.Features.Skills;

/// <summary>
/// The shape every item skill shares: it reacts when the queue triggers a cell whose skill is of its type, checks
/// its condition, plays its effect in timed steps and marks the cell done. A failed condition marks the cell done in
/// the frame of its trigger, with no sound and no effect. The steps follow the game's time scale.
/// </summary>
public abstract class ItemSkillSystem : ReactiveSystem<GameEntity>, IItemSkillSystem
{
    protected readonly Contexts _contexts;
    protected BoardLookupService _boardLookupService = null!;
    protected PlayerConfig _playerConfig = null!;
    protected TweenManager _tweens = null!;
    protected AudioService? _audioService;
    protected MechanicsHelper? _flights;
    protected Random _random = null!;

    /// <summary>How many items of this run of <see cref="Execute(List{GameEntity})"/> passed their condition.</summary>
    protected int _itemsTriggered;

    protected ItemSkillSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    public abstract SkillType SkillType { get; }

    [Inject]
    public void Init(BoardLookupService boardLookupService, PlayerConfig playerConfig, TweenManager tweens,
        Random random, AudioService? audioService = null, MechanicsHelper? flights = null)
    {
        _random = random;
        _boardLookupService = boardLookupService;
        _playerConfig = playerConfig;
        _tweens = tweens;
        _audioService = audioService;
        _flights = flights;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ItemSkillTriggered.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasSkill && entity.skill.skillConfig.skillType == SkillType && entity.hasCellItem;

    protected override void Execute(List<GameEntity> entities)
    {
        _itemsTriggered = 0;
        foreach (var cell in entities)
            Fire(cell);
    }

    /// <summary>Checks one triggered cell's condition and starts its effect, or marks it done at once.</summary>
    protected abstract void Fire(GameEntity cell);

    protected void CheckSkillAsDone(GameEntity cell) => SkillChecks.CheckSkillAsDone(_contexts, cell);

    /// <summary>
    /// The neighbours of the trigger kinds, with the item counted as triggered and the skill's sound played; none, and
    /// the skill done at once, when there are none around.
    /// </summary>
    protected List<GameEntity>? TriggeredNeighbours(GameEntity cell)
    {
        var valid = TriggerNeighbours(cell, Neighbours(cell));
        if (valid.Count == 0)
        {
            CheckSkillAsDone(cell);
            return null;
        }
        _itemsTriggered++;
        PlaySkillSound();
        return valid;
    }

    /// <summary>The skilled item's own record; the trigger list is read from the cell's skill component.</summary>
    protected static SkillConfig OwnSkill(GameEntity cell) => cell.cellItem.cellItemConfig.skillConfig!;

    /// <summary>The cells around, copied: the lookup's buffer is shared with every other board query.</summary>
    protected List<GameEntity> Neighbours(GameEntity cell) => _boardLookupService.GetAllNeighbors(cell).ToList();

    /// <summary>Each neighbour holding an item, once for every entry of the trigger list that is its kind, in neighbour order.</summary>
    protected static List<GameEntity> TriggerNeighbours(GameEntity cell, IEnumerable<GameEntity> neighbours, int limit = int.MaxValue)
    {
        var valid = new List<GameEntity>();
        foreach (var neighbour in neighbours)
        {
            if (!neighbour.hasCellItem)
                continue;
            foreach (var trigger in cell.skill.skillConfig.triggerItems)
            {
                if (valid.Count < limit && ReferenceEquals(trigger, neighbour.cellItem.cellItemConfig))
                    valid.Add(neighbour);
            }
        }
        return valid;
    }

    protected void PlaySkillSound()
    {
        if (_audioService is { } audio)
            audio.Play(audio.GetAudioConfig().clips.itemSkillTriggered);
    }

    /// <summary>The skill's effect at its own cell, when its configuration names one.</summary>
    protected void SpawnSourceEffect(SkillConfig skill, GameEntity cell)
    {
        if (skill.skillSourceEffect.Length > 0 && _flights is { IsInitialized: true })
            _flights.SpawnAt(skill.skillSourceEffect, new Vector3(Position(cell), 0f));
    }

    /// <summary>Where the cell sits on the board's canvas; flights start and end there.</summary>
    protected static Vector2 Position(GameEntity cell)
    {
        if (!cell.hasTransform)
            return Vector2.Zero;
        var p = cell.transform.instance.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Flies a points trail from one cell to another; the bonus lands with it.</summary>
    protected void FlyTrail(GameEntity from, GameEntity to, Action onArrival)
    {
        var duration = 1.5f * _playerConfig.itemSkillsStep;
        if (_flights is { IsInitialized: true } flights)
            flights.AnimateParticle(Position(from), Position(to), 1f, duration, 0f, _playerConfig.itemTrailPrefab, Ease.InQuart, onArrival);
        else
            _tweens.Sequence().ForLevel().AppendInterval(duration).AppendCallback(onArrival);
    }

    /// <summary>Flies an item's icon between two cells; the arrival step runs also when nothing can be drawn.</summary>
    protected void FlyIcon(GameEntity from, Vector2 to, float size, string sprite, float duration, Action? onArrival = null)
    {
        if (_flights is { IsInitialized: true } flights)
            flights.AnimateSprite(Position(from), to, size, sprite, duration, 0f, onArrival);
        else if (onArrival != null)
            _tweens.Sequence().ForLevel().AppendInterval(duration).AppendCallback(onArrival);
    }
}
