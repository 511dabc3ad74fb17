using Pembrik.Engine.Ecs;

namespace Pembrik.Features.PhysicsBridge;

/// <summary>Copies every rigid body's place and velocity into its entity after each physics step.</summary>
public sealed class SyncRigidbodySystem(Contexts contexts) : IExecuteSystem
{
    private readonly IGroup<GameEntity> _bodies = contexts.game.GetGroup(GameMatcher.RigidBody);
    private readonly List<GameEntity> _buffer = new();

    public void Execute()
    {
        foreach (var entity in _bodies.GetEntities(_buffer))
        {
            var body = entity.rigidBody.value;
            entity.ReplacePosition(body.Position);
            entity.ReplaceRotation(body.Rotation);
            entity.ReplaceVelocity(body.Velocity);
        }
    }
}
