using Pembrik.Common.Framework;
using Pembrik.Common.Gui;
using Pembrik.Content.Configs;
using Pembrik.Features.CellItems;
using Pembrik.Features.Levels;
using Pembrik.Features.Points;
using Pembrik.Scenes.Level;

namespace Pembrik.Tests.Flow;

/// <summary>A scripted spin in the real game where six skills fire, watched the way a player sees the board.</summary>
public class SkillFlowTests
{
    /// <summary>A full board: a magnet between two coins, a torch, two twin gems, a herb, a sword and a seed.</summary>
    private static readonly (string Item, int X, int Y)[] Layout =
    [
        ("Coin", 0, 0), ("Magnet", 1, 0), ("Coin", 2, 0),
        ("Torch", 0, 1), ("Twin Gem", 1, 1), ("Twin Gem", 2, 1),
        ("Herb", 0, 2), ("Sword", 1, 2), ("Seed", 2, 2),
    ];

    private static void ScriptTheFirstSpin(Pembrik.Content.ContentDatabase content)
    {
        var level = content.Get<LevelConfig>("Meadow 1");
        level.availableItems = Layout.Select(l => content.Get<CellItemConfig>(l.Item)).ToList();
        level.spinResults =
        [
            new SpinResultConfig
            {
                spinNumber = 1,
                itemsWithPositions = Layout.Select(l => new ItemLocation { itemConfig = content.Get<CellItemConfig>(l.Item), position = new Vector2Int(l.X, l.Y) }).ToList(),
            },
        ];
    }

    [Fact]
    public void EverySkillOfTheSpinFiresVisiblyAndTheirPointsBecomeTheAttack()
    {
        using var game = BoardGame.Playing(beforeBoot: harness => ScriptTheFirstSpin(harness.Setup.Content!));
        var player = game.Contexts.game.playerEntity!;
        player.ReplaceHealth(10);
        var lit = new HashSet<(int, int)>();
        var shownBonus = new HashSet<(int, int)>();
        var mostInFlight = 0;

        game.Spin();
        game.StepUntil(() => game.Contexts.game.isItemSkillChecking, "the skill phase");
        game.StepUntil(() =>
        {
            foreach (var (_, x, y) in Layout)
            {
                if (game.View(x, y).skillHighlight!.GetAlpha() > 0.5f)
                    lit.Add((x, y));
                if (game.View(x, y).boostPoints!.GetAlpha() > 0.5f)
                    shownBonus.Add((x, y));
            }
            mostInFlight = Math.Max(mostInFlight, game.InFlight);
            return !game.Contexts.game.isItemSkillChecking;
        }, "the end of the skill phase");

        // Magnet: each coin +2 x 2; torch: its five neighbours +1; twins: each 2 x (2 x 1); no bonus for the rest.
        int[,] bonus = { { 5, 1, 4 }, { 0, 5, 4 }, { 1, 1, 0 } };
        foreach (var (item, x, y) in Layout)
            Assert.True(bonus[y, x] == game.Cell(x, y).bonusPoints.value, $"{item} at {x},{y}: {game.Cell(x, y).bonusPoints.value}");
        // One twin speaks for both; every other skilled item lights its own cell.
        Assert.Equal(new HashSet<(int, int)> { (1, 0), (0, 1), (1, 1), (0, 2), (2, 2) }, lit);
        Assert.Superset(new HashSet<(int, int)> { (0, 0), (2, 0), (1, 0), (1, 1), (2, 1), (0, 2), (1, 2) }, shownBonus);
        Assert.True(mostInFlight >= 4, $"trails and icons in flight: {mostInFlight}");
        Assert.Equal(6, game.TimesPlayed(game.AudioSlots.itemSkillTriggered));
        // The herb: one copy heals ⌈0.06 x 21⌉ = 2.
        Assert.Equal(12, player.health.value);
        // The seed found no free cell: its coin went into the collection, worth the skill's 1 point.
        var coins = game.Contexts.game.GetGroup(GameMatcher.DrawItem).GetEntities().Where(i => i.drawItem.itemConfig.name == "Coin").ToList();
        Assert.Equal(3, coins.Count);
        Assert.Single(coins, c => c.drawItem.cellOccupied == null);

        game.StepUntil(() => game.Contexts.game.hasTotalRoundPoints, "the collection");
        var baseSum = Layout.Sum(l => game.Cell(l.X, l.Y).cellItem.cellItemConfig.points);
        Assert.Equal(13, baseSum);
        Assert.Equal(13 + 8 + 5 + 8, game.Contexts.game.totalRoundPoints.value);
        Assert.Equal(game.Contexts.game.totalRoundPoints.value, Layout.Sum(l => CollectPointsSystem.ItemPoints(game.Cell(l.X, l.Y))));
        Assert.Empty(game.Host.Errors);
    }
}
