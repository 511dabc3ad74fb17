using Pembrik.Common.Framework;
using Pembrik.Engine.Ecs;
using Pembrik.Features.Save;

namespace Pembrik.Core;

/// <summary>
/// The one write of stored progress a frame, run after the variable-step root whatever the time scale: the
/// stored-progress savers of both roots take what changed since they last ran (a physics step may not have come, or
/// the time scale is 0), then the save system writes once for every save asked for. It runs the same way when the
/// game is paused or quits, so a purchase made in the last frame leaves with its price.
/// </summary>
public sealed class ProgressSavePass
{
    private readonly SaveSystem _save;
    private readonly IStoredProgressSaver[] _savers;

    public ProgressSavePass(SaveSystem save, params Systems[] roots)
    {
        _save = save;
        _savers = [.. roots.SelectMany(SaversIn)];
    }

    public void Run()
    {
        foreach (var saver in _savers)
            saver.Execute();
        _save.Execute();
        _save.Cleanup();
    }

    private static IEnumerable<IStoredProgressSaver> SaversIn(Systems systems)
    {
        foreach (var child in systems.Children)
        {
            if (child is IStoredProgressSaver saver)
                yield return saver;
            else if (child is Systems inner)
                foreach (var nested in SaversIn(inner))
                    yield return nested;
        }
    }
}
