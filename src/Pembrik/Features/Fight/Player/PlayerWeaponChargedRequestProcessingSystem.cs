using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Fight.Player;

/// <summary>Clears the weapon-charged request on the player; the effect itself is played by the animation widget.</summary>
public sealed class PlayerWeaponChargedRequestProcessingSystem : ReactiveSystem<GameEntity>
{
    public PlayerWeaponChargedRequestProcessingSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.WeaponChargedRequestSystem.Added());

    protected override bool Filter(GameEntity entity) => entity.isPlayer;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var player in entities)
            player.isWeaponChargedRequestSystem = false;
    }
}
