namespace Pembrik.Engine.Timing;

/// <summary>Something advanced once per fixed step, after the behaviours' fixed update (physics, for one).</summary>
public interface IFixedTicker
{
    void FixedTick(float fixedDelta);
}
