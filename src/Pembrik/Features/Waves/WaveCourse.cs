using Pembrik.Content.Configs;

namespace Pembrik.Features.Waves;

/// <summary>Reads the current level's waves and asks for encounters.</summary>
public static class WaveCourse
{
    /// <summary>The waves of the level being played; none before a level is loaded.</summary>
    public static IReadOnlyList<WaveConfig> WavesOf(Contexts contexts) =>
        contexts.meta.hasCurrentLevel ? contexts.meta.currentLevel.levelConfig.waves : [];

    /// <summary>The encounters of wave <paramref name="waveIndex"/>, or null when the level has no such wave.</summary>
    public static IReadOnlyList<Encounter>? EncountersOf(Contexts contexts, int waveIndex)
    {
        var waves = WavesOf(contexts);
        return waveIndex >= 0 && waveIndex < waves.Count ? waves[waveIndex].content : null;
    }

    public static void RequestSpawn(Contexts contexts, Encounter encounter) =>
        contexts.game.CreateEntity().AddSpawnEnemyRequest(encounter);
}
