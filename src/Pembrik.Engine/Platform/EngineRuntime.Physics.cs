using Pembrik.Engine.Physics;

namespace Pembrik.Engine.Platform;

public sealed partial class EngineRuntime
{
    private PhysicsWorld? physics;

    /// <summary>This runtime's physics, made (and hooked into the fixed step) when first asked for.</summary>
    public PhysicsWorld Physics
    {
        get
        {
            if (physics is null)
            {
                physics = new PhysicsWorld();
                AddFixedTicker(physics);
            }
            return physics;
        }
    }
}
