using System.Numerics;
using Pembrik.Common.Timing;
using Pembrik.Content.Configs;
using Pembrik.Engine.Diagnostics;
using Pembrik.Features.CellItems;

namespace Pembrik.Features.Skills;

/// <summary>
/// Creates new items, worth the generator skill's points each: into random free cells, or, when the board is full,
/// straight into the collection with a flight to the backpack button. With a trigger list it fires only next to an item
/// of a trigger kind, and may consume it.
/// </summary>
public sealed class GeneratorSkillSystem(Contexts contexts) : ItemSkillSystem(contexts)
{
    private const float BackpackTargetSize = 0.4f;

    /// <summary>Each of the three steps of a firing: consume, create, done.</summary>
    public float timeToFly = 0.3f;

    private GameEntity? _trigger;

    public override SkillType SkillType => SkillType.Generator;

    protected override void Execute(List<GameEntity> entities)
    {
        _trigger = null;
        base.Execute(entities);
    }

    protected override void Fire(GameEntity cell)
    {
        if (OwnSkill(cell) is not GeneratorSkillConfig generator)
        {
            CheckSkillAsDone(cell);
            return;
        }
        if (cell.skill.skillConfig.triggerItems.Count > 0)
        {
            _trigger = TriggerNeighbours(cell, Neighbours(cell), 1).FirstOrDefault();
            if (_trigger == null)
            {
                CheckSkillAsDone(cell);
                return;
            }
        }
        PlaySkillSound();
        var trigger = _trigger;
        _tweens.Sequence().ForLevel()
            .AppendInterval(timeToFly)
            .AppendCallback(() => Consume(cell, generator, trigger))
            .AppendInterval(timeToFly)
            .AppendCallback(() => Create(cell, generator))
            .AppendInterval(timeToFly)
            .AppendCallback(() => CheckSkillAsDone(cell));
    }

    private void Consume(GameEntity cell, GeneratorSkillConfig generator, GameEntity? trigger)
    {
        if (!generator.consumeTriggerItem || trigger is not { hasCellItem: true })
            return;
        var item = trigger.cellItem.itemDataE;
        FlyIcon(trigger, Position(cell), 0.2f, trigger.cellItem.cellItemConfig.sprite, timeToFly, () =>
        {
            if (trigger.hasCellItem && ReferenceEquals(trigger.cellItem.itemDataE, item))
                DrawItems.DestroyItemIn(trigger);
        });
    }

    private void Create(GameEntity cell, GeneratorSkillConfig generator)
    {
        SpawnSourceEffect(generator, cell);
        for (var i = 0; i < generator.amountToGenerate; i++)
        {
            // Content never has an empty list; should one slip through, no item without a kind is ever made.
            if (generator.itemsToGenerate.GetRandomItem(_random) is not { } kind)
            {
                DebugLog.Warning($"{generator.name} has nothing to generate.");
                continue;
            }
            var item = DrawItems.Create(_contexts.game, kind, generator.points);
            if (_boardLookupService.CheckForFreeCell(out var free) && free != null)
                FlyIcon(cell, Position(free), 0.3f, kind.sprite, timeToFly, () => Place(free, kind, item));
            else
                FlyToBackpack(cell, kind);
        }
    }

    // A cell taken while the item flew stays as it is; the item keeps its place in the collection without a cell.
    private static void Place(GameEntity cell, CellItemConfig kind, GameEntity item)
    {
        if (!cell.IsEnabled || cell.hasCellItem || !item.IsEnabled)
            return;
        cell.AddCellItem(kind, item);
        item.drawItem.cellOccupied = cell;
    }

    private void FlyToBackpack(GameEntity cell, CellItemConfig kind)
    {
        if (_flights is not { IsInitialized: true } flights || _contexts.game.backpackButtonEntity is not { hasSceneNode: true } button)
            return;
        // The backpack button sits on the board's canvas, where the flights fly, so its position is its point on screen.
        var target = button.sceneNode.instance.Transform.Position;
        flights.AnimateImage(Position(cell), new Vector2(target.X, target.Y), 1f, kind.sprite, timeToFly, 0f, BackpackTargetSize);
    }
}
