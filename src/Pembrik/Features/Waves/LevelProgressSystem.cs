using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.Waves;

/// <summary>
/// The level's progress bar follows the fight: the share of the level's encounters beaten so far, raised at each
/// kill. Without it the bar would stay empty for the whole level.
/// </summary>
public sealed class LevelProgressSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Killed);

    protected override bool Filter(GameEntity entity) => entity.isKilled && entity.isEnemy;

    protected override void Execute(List<GameEntity> entities)
    {
        if (!contexts.game.hasWave)
            return;
        var wave = contexts.game.wave;
        contexts.meta.ReplaceLevelProgress(Progress(WaveCourse.WavesOf(contexts), wave.waveIndex, wave.enemyIndex));
    }

    /// <summary>The share of all encounters up to and including encounter <paramref name="enemyIndex"/> of wave <paramref name="waveIndex"/>.</summary>
    public static float Progress(IReadOnlyList<WaveConfig> waves, int waveIndex, int enemyIndex)
    {
        var total = 0;
        var beaten = 0;
        for (var w = 0; w < waves.Count; w++)
        {
            var count = waves[w].content.Count;
            total += count;
            if (w < waveIndex)
                beaten += count;
            else if (w == waveIndex)
                beaten += Math.Min(enemyIndex + 1, count);
        }
        return total == 0 ? 0f : (float)beaten / total;
    }
}
