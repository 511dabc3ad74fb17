using Pembrik.Engine.Ecs;

namespace Pembrik.Common.Framework;

/// <summary>
/// A system that copies a changed piece of stored progress into the storage and asks for a save. The frame's save
/// pass runs it again before it writes, so a change made in a frame without a physics step (or while the time scale
/// is 0, or just before a quit) still reaches the disk with the rest of that frame's changes.
/// </summary>
public interface IStoredProgressSaver : IExecuteSystem
{
}
