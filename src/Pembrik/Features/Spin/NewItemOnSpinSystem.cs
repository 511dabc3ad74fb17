using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Features.Characters;
using Pembrik.Features.CombatClock;

namespace Pembrik.Features.Spin;

/// <summary>Reaching the item-pick step opens the item offer, when the player configuration asks for one.</summary>
public sealed class NewItemOnSpinSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private PlayerConfig _playerConfig = null!;

    [Inject]
    public void Init(PlayerConfig playerConfig) => _playerConfig = playerConfig;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CombatClock);

    protected override bool Filter(GameEntity entity) =>
        entity.hasCombatClock && entity.combatClock.current == CombatClockState.ItemPick;

    protected override void Execute(List<GameEntity> entities)
    {
        if (!_playerConfig.newItemAfterEachSpin)
            return;
        foreach (var _ in entities)
            contexts.game.CreateEntity().isOpenItemShopRequest = true;
    }
}
