using Pembrik.Common.Pools;

namespace Pembrik.Features.Levels;

/// <summary>
/// Takes every pooled object back whenever a level is left, whichever way it is left (the continue button, the
/// console, a direct load), so the player's character and the level's effects never outlive the level.
/// </summary>
public sealed class LevelObjectsSweeper : IDisposable
{
    private readonly LevelService _levels;
    private readonly IObjectPoolService _pools;

    public LevelObjectsSweeper(LevelService levels, IObjectPoolService pools)
    {
        _levels = levels;
        _pools = pools;
        levels.StageUnloading += Sweep;
    }

    public void Dispose() => _levels.StageUnloading -= Sweep;

    private void Sweep() => _pools.Clean();
}
