using Pembrik.Content;
using Pembrik.Content.Configs;

namespace Pembrik.Features.Levels;

/// <summary>A level must start with items and script its spins onto the board (its scene is checked where scenes are built).</summary>
public sealed class LevelConfigValidator : ContentValidator<LevelConfig>
{
    protected override void Validate(LevelConfig level, ValidationContext context)
    {
        context.NonNegative(level, nameof(LevelConfig.rerollPrice), level.rerollPrice);
        context.NonNegative(level, nameof(LevelConfig.removeItemPrice), level.removeItemPrice);
        for (var i = 0; i < level.waves.Count; i++)
        {
            context.NotNull(level, $"{nameof(LevelConfig.waves)}[{i}]", level.waves[i]);
        }
        // With no starting items the first spin deals an empty board and the run cannot score.
        context.NotEmpty(level, nameof(LevelConfig.availableItems), level.availableItems);
        for (var i = 0; i < level.spinResults.Count; i++)
        {
            CheckScriptedSpin(level, $"{nameof(LevelConfig.spinResults)}[{i}]", level.spinResults[i], context);
        }
    }

    // A scripted item off the board, or two on one cell, would be dealt nowhere and the spin would wait for it.
    private static void CheckScriptedSpin(LevelConfig level, string path, SpinResultConfig spin, ValidationContext context)
    {
        context.InRange(level, $"{path}.{nameof(SpinResultConfig.spinNumber)}", spin.spinNumber, 1, int.MaxValue);
        var items = spin.itemsWithPositions;
        for (var j = 0; j < items.Count; j++)
        {
            var at = $"{path}.{nameof(SpinResultConfig.itemsWithPositions)}[{j}].{nameof(ItemLocation.position)}";
            context.InRange(level, at + ".x", items[j].position.X, 0, BoardShape.Columns);
            context.InRange(level, at + ".y", items[j].position.Y, 0, BoardShape.Rows);
        }
        context.Unique(level, $"{path}.{nameof(SpinResultConfig.itemsWithPositions)}", items, item => item.position);
    }
}
