using System.Numerics;
using Pembrik.Common.Timing;
using Pembrik.Common.Util;
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Tweening;
using Pembrik.Features.CharacterProgression.Perks;
using Pembrik.Features.Flights;

namespace Pembrik.Features.Points;

/// <summary>
/// After the skill phase: shows every item's sum, flies the points to the player's weapon (else the attack pool's label), adds the perk-scaled
/// total to the attack pool and the round total, then moves the combat clock on. Follows the game's time scale.
/// </summary>
public sealed class CollectPointsSystem : ReactiveSystem<GameEntity>
{
    private const float ClockDelay = 0.5f;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _cellsWithItem;
    private readonly List<GameEntity> _buffer = new();
    private PlayerConfig _playerConfig = null!;
    private PerksService _perksService = null!;
    private TweenManager _tweens = null!;
    private MechanicsHelper? _flights;

    public CollectPointsSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        _cellsWithItem = contexts.game.GetGroup(GameMatcher.CellItem);
    }

    [Inject]

    public void Init(PlayerConfig playerConfig, PerksService perksService, TweenManager tweens, MechanicsHelper? flights = null)
    {
        _playerConfig = playerConfig;
        _perksService = perksService;
        _tweens = tweens;
        _flights = flights;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CollectPointsRequest);

    protected override bool Filter(GameEntity entity) =>
        _contexts.meta.hasGameState && _contexts.meta.gameState.current == GameState.Gameplay;

    protected override void Execute(List<GameEntity> entities)
    {
        var total = 0;
        _contexts.game.isShowPointsRequest = true;
        _tweens.Sequence().ForLevel()
            .AppendInterval(_playerConfig.timeForSumPoints)
            .AppendCallback(() => total = SumAndFly())
            .AppendInterval(_playerConfig.collectionTime)
            .AppendCallback(() => AddToPool(total))
            .AppendInterval(ClockDelay)
            .AppendCallback(() => _contexts.game.combatClock.ProgressClock(_contexts));
    }

    /// <summary>The points of one item: its base points plus its cell's bonus.</summary>
    public static int ItemPoints(GameEntity cell) =>
        Saturating.Add(cell.cellItem.itemDataE.basePoints.value, cell.hasBonusPoints ? cell.bonusPoints.value : 0);

    /// <summary>The total scaled by the damage-sum perk, in 32-bit floats, rounded half to even.</summary>
    public static int Scale(int total, float factor) => Saturating.Round(factor * total);

    /// <summary>Adds a collection to the round's total, on the entity that holds the attack pool.</summary>
    public void RefreshTotalRoundPoints(int total)
    {
        var holder = _contexts.game.totalPointsEntity!;
        holder.ReplaceTotalRoundPoints(Saturating.Add(holder.hasTotalRoundPoints ? holder.totalRoundPoints.value : 0, total));
    }

    private int SumAndFly()
    {
        var player = _contexts.game.playerEntity;
        if (player is { hasAnimator: true })
            player.animator.value.SetTrigger("PrepareAttack");
        var destination = FlightDestination(player);

        var total = 0;
        foreach (var cell in _cellsWithItem.GetEntities(_buffer))
        {
            total = Saturating.Add(total, ItemPoints(cell));
            // The running total decides, so a worthless first item flies nothing but later ones do.
            if (total >= 1 && _flights != null && cell.hasTransform)
            {
                var from = cell.transform.instance.Position;
                _flights.AnimateParticle(new Vector2(from.X, from.Y), new Vector2(destination.X, destination.Y), 1f,
                    _playerConfig.collectionTime, 0f, _playerConfig.pointsParticleObj, Ease.Linear,
                    () => _flights.SpawnAt(_playerConfig.pointsParticleOnComplete, destination));
            }
        }
        return total;
    }

    // The points fly to the player's weapon, as the hit they become is the weapon's; the attack pool's label counts
    // them up once they land. Without a weapon they fly to the label.
    private Vector3 FlightDestination(GameEntity? player)
    {
        var game = _contexts.game;
        var destination = player is { hasPlayerWeapon: true } && _flights is not null
            ? _flights.FromWorld(player.playerWeapon.value.Transform.Position)
            : game.hasTotalPointsLabel ? game.totalPointsLabel.go.Transform.Position
            : Vector3.Zero;
        destination.Z = 0f;
        return destination;
    }

    private void AddToPool(int total)
    {
        total = Scale(total, _perksService.GetCurrentUpgradeValue(BoostType.DamageSumBoost));
        var game = _contexts.game;
        if (game.hasTotalPoints)
            game.totalPointsEntity!.ReplaceTotalPoints(Saturating.Add(game.totalPoints.value, total));
        else
            game.CreateEntity().AddTotalPoints(total);
        RefreshTotalRoundPoints(total);
    }
}
