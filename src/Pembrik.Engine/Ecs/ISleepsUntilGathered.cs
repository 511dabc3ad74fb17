namespace Pembrik.Engine.Ecs;

/// <summary>A system with nothing to do until its collector gathers: <see cref="Systems"/> then skips it.</summary>
internal interface ISleepsUntilGathered
{
    /// <summary>Has <paramref name="wake"/> called whenever the collector gathers; false if it cannot tell.</summary>
    bool WakeOnGathering(Action wake);
}
