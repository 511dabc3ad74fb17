/*
 * Creates a shop-open request in the game context for each entity the base class hands over at the
 * item-pick step. With newItemAfterEachSpin off, the step passes without a request.
 */
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Features.CombatClock;

namespace Pembrik.Features.Spin;

/// <summary>Reaching the item-pick step opens the item offer, when the player configuration asks for one.</summary>
public sealed class NewItemOnSpinSystem : CombatClockStepSystem
{
    private readonly Contexts _contexts;
    private PlayerConfig _playerConfig = null!;

    public NewItemOnSpinSystem(Contexts contexts) : base(contexts, CombatClockState.ItemPick)
    {
        _contexts = contexts;
    }

    [Inject]
    public void Init(PlayerConfig playerConfig) => _playerConfig = playerConfig;

    protected override void Execute(List<GameEntity> entities)
    {
        // Read at each step, because Init supplies the configuration only after construction.
        if (!_playerConfig.newItemAfterEachSpin)
            return;
        foreach (var _ in entities)
            _contexts.game.CreateEntity().isOpenItemShopRequest = true;
    }
}
