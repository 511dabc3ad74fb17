using Pembrik.Engine.Physics;

namespace Pembrik.Engine.Platform;

public sealed partial class EngineRuntime
{
    private PhysicsWorld? _physics;

    /// <summary>This runtime's physics, made (and hooked into the fixed step) when first asked for.</summary>
    public PhysicsWorld Physics
    {
        get
        {
            if (_physics is null)
            {
                _physics = new PhysicsWorld();
                AddFixedTicker(_physics);
            }
            return _physics;
        }
    }
}
