/*
 * Reports a level whose sceneName is not in SceneNames.Levels; the comparison is ordinal, so a
 * name that differs only in letter case is reported too, beside the known names.
 */
using Pembrik.Common.Framework;
using Pembrik.Content;
using Pembrik.Content.Configs;

namespace Pembrik.Scenes;

/// <summary>A level must name a scene the game builds.</summary>
public sealed class LevelSceneValidator : ContentValidator<LevelConfig>
{
    protected override void Validate(LevelConfig level, ValidationContext context)
    {
        if (!SceneNames.Levels.Contains(level.sceneName, StringComparer.Ordinal))
        {
            context.Report(level, nameof(LevelConfig.sceneName),
                $"'{level.sceneName}' is not a level scene; known: {string.Join(", ", SceneNames.Levels)}");
        }
    }
}
