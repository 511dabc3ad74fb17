namespace Pembrik.Core.EngineStandIns;

/// <summary>
/// Stands in for a physics collider until the engine's physics and animation layer provides one; components
/// hold it by reference only. The component tables name it through their #using lines.
/// </summary>
public class Collider
{
}
