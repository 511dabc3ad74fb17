using Pembrik.Common.Framework;

namespace Pembrik.Features.Levels;

/// <summary>The level flow of the physics step: requested loads, their end, progress, storing the level and attempts.</summary>
public sealed class LevelSystems : InjectableFeature
{
    public LevelSystems(Contexts contexts)
        : base("Level Systems")
    {
        Add(new LoadLevelSystem(contexts));
        Add(new WaitForLevelLoadSystem(contexts));
        Add(new ResetLevelProgressSystem(contexts));
        Add(new SaveLevelSystem(contexts));
        Add(new SaveWonLevelSystem(contexts));
        Add(new LevelAttemptResetSystem(contexts));
        Add(new LevelAttemptSystem(contexts));
    }
}
