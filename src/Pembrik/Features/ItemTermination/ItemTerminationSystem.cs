using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Features.Audio;

namespace Pembrik.Features.ItemTermination;

/// <summary>
/// When a spin hands over to the attack, every counting item that lay on the board loses one spin; at zero it leaves
/// the board and the collection with its sound. Items not dealt in that spin keep their count.
/// </summary>
public sealed class ItemTerminationSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _group;
    private readonly List<GameEntity> _buffer = new();
    private AudioService? _audioService;

    public ItemTerminationSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        _group = contexts.game.GetGroup(GameMatcher.ToBeTerminated);
    }

    [Inject]
    public void Init(AudioService? audioService = null) => _audioService = audioService;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ProgressCombatClockRequest.Added());

    // The skills run before the clock in every frame, so the clock still reads the spin when the spin's request comes.
    protected override bool Filter(GameEntity entity) =>
        _contexts.game.hasCombatClock && _contexts.game.combatClock.current == CombatClockState.PlayerSpin;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var item in _group.GetEntities(_buffer))
        {
            if (!item.hasToBeTerminated || item.drawItem.cellOccupied is not { } cell)
                continue;
            // In place: the cell's countdown label changes at the item's next landing.
            item.toBeTerminated.timeLeft--;
            if (item.toBeTerminated.timeLeft > 0)
                continue;
            // Only the cell's own item leaves; a cell holding another item keeps it.
            if (cell.hasCellItem && ReferenceEquals(cell.cellItem.itemDataE, item))
                cell.RemoveCellItem();
            cell.isCellItemDestroyed = true;
            item.Destroy();
            if (_audioService is { } audio)
                audio.Play(audio.GetAudioConfig().clips.itemAutoDestroyed);
        }
    }
}
