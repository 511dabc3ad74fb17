namespace Pembrik.Core.EngineStandIns;

/// <summary>
/// Stands in for the physics layer's record of one collision contact until the engine's physics and animation layer provides one; components
/// hold it by reference only. The component tables name it through their #using lines.
/// </summary>
public class Collision
{
}
