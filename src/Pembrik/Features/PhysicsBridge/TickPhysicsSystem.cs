using Pembrik.Common.Framework;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Physics;
using Pembrik.Engine.Platform;

namespace Pembrik.Features.PhysicsBridge;

/// <summary>
/// Runs the physics step inside the fixed-step root, so contacts are entities by the time the features after it
/// run. The engine's own stepping is turned off. One world serves what the 2D and 3D worlds did.
/// </summary>
public sealed class TickPhysicsSystem : IInitializeSystem, IExecuteSystem
{
    private PhysicsWorld _world = null!;
    private FrameTimer _timer = null!;

    [Inject]
    public void Init(EngineRuntime runtime, FrameTimer timer)
    {
        _world = runtime.Physics;
        _timer = timer;
    }

    public void Initialize() => _world.AutoSimulation = false;

    public void Execute() => _world.Simulate(_timer.FixedStep);
}
