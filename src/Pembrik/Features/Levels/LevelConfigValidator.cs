using Pembrik.Content;
using Pembrik.Scenes;
using Pembrik.Content.Configs;

namespace Pembrik.Features.Levels;

/// <summary>A level must name a scene the game builds.</summary>
public sealed class LevelConfigValidator : ContentValidator<LevelConfig>
{
    protected override void Validate(LevelConfig level, ValidationContext context)
    {
        if (!SceneNames.Levels.Contains(level.sceneName, StringComparer.Ordinal))
        {
            context.Report(level, nameof(LevelConfig.sceneName),
                $"'{level.sceneName}' is not a level scene; known: {string.Join(", ", SceneNames.Levels)}");
        }
        context.NonNegative(level, nameof(LevelConfig.rerollPrice), level.rerollPrice);
        context.NonNegative(level, nameof(LevelConfig.removeItemPrice), level.removeItemPrice);
        for (var i = 0; i < level.waves.Count; i++)
        {
            context.NotNull(level, $"{nameof(LevelConfig.waves)}[{i}]", level.waves[i]);
        }
    }
}
