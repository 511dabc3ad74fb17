using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Levels;

/// <summary>
/// Ends a requested load once its task is done. A failed load is reported once and cleared, so the loading
/// window closes and the systems after this one keep running; the level service has put the previous level back.
/// </summary>
public sealed class WaitForLevelLoadSystem : IExecuteSystem
{
    private readonly Contexts _contexts;

    public WaitForLevelLoadSystem(Contexts contexts)
    {
        this._contexts = contexts;
    }

    public void Execute()
    {
        if (!_contexts.meta.hasLevelLoading || !_contexts.meta.levelLoading.task.IsCompleted)
        {
            return;
        }
        var task = _contexts.meta.levelLoading.task;
        _contexts.meta.RemoveLevelLoading();
        if (task.IsFaulted)
        {
            DebugLog.Error($"The level could not be loaded: {task.Exception!.GetBaseException().Message}");
        }
    }
}
