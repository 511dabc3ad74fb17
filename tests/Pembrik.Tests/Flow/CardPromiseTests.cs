/*
 * Plays one scripted spin per case in a booted game and checks the item's card text, the pill and
 * the score against each other. Script rewrites the level's content before the boot, so the first
 * spin lays out the wanted cells. The test then steps through the skill phase, reads the watched
 * cell before the collection, and goes on to the collection for the board's total. The herb test
 * takes the same route but measures the player's health, since its promise is a heal rather than
 * points.
 */
using Pembrik.Common.Framework;
using Pembrik.Content.Configs;
using Pembrik.Features.Points;

namespace Pembrik.Tests.Flow;

/// <summary>
/// Each kind of skill played on a small scripted board in the real game: what the item's card promises, what the
/// watched cell's pill shows and what that cell then scores must tell the same story.
/// </summary>
public class CardPromiseTests
{
    /// <summary>
    /// CardPromise is only a fragment that the card must contain, and a null Pill means that none
    /// may show. ItemAfter and Points describe the watched cell once the skills are done,
    /// BoardPoints the whole board after the collection.
    /// </summary>
    public sealed record Case(
        string Item,
        (string Item, int X, int Y)[] Board,
        (int X, int Y) Watched,
        string CardPromise,
        string? Pill,
        string ItemAfter,
        int Points,
        int BoardPoints);

    /// <summary>
    /// Points are spelled out as base and bonus so that each sum can be followed. Three pearls give
    /// n = 3, so each gains 2 * 3 = 6 three times: 1 + 18 = 19 for the cell and 57 for the board,
    /// while the pill shows just the last bonus, +6.
    /// </summary>
    public static TheoryData<string, Case> Cases => new()
    {
        { "boost", new("Torch", [("Torch", 1, 1), ("Sword", 0, 1), ("Torch", 2, 1)], (0, 1),
            "Each neighbour gains +1 [glyph.star]; other [item.torch]", "+1", "Sword", 3 + 1, 3 + 1 + 1 + 1) },
        { "neighbour bonus for two coins", new("Magnet", [("Magnet", 1, 0), ("Coin", 0, 0), ("Coin", 2, 0)], (0, 0),
            "With n [item.coin] beside it, each of them gains +2n [glyph.star] (2 [item.coin]: +4 each)", "+4", "Coin", 1 + 2 * 2, 1 + 5 + 5) },
        { "same kind, two of them", new("Twin Gem", [("Twin Gem", 0, 0), ("Twin Gem", 2, 2)], (0, 0),
            "With n [item.twin] on the board (2 or more), each gains +n [glyph.star], n times", "+2", "Twin Gem", 2 + 2 * 2, 2 * (2 + 4)) },
        { "same kind, three of them", new("Pearl", [("Pearl", 0, 0), ("Pearl", 1, 2), ("Pearl", 2, 0)], (1, 2),
            "each gains +2n [glyph.star], n times", "+6", "Pearl", 1 + 3 * 6, 3 * (1 + 18)) },
        // The card's own numbers for one, two and four eaten, each as the pill writes it.
        { "eater, one eaten", new("Bomb", [("Bomb", 1, 1), ("Coin", 0, 1)], (1, 1),
            "[glyph.star] X2 for each one eaten (1: X2,", "X2", "Bomb", 1 * 2 * 1, 2) },
        { "eater, two eaten", new("Bomb", [("Bomb", 1, 1), ("Coin", 0, 1), ("Shield", 2, 1)], (1, 1),
            " 2: X4,", "X4", "Bomb", 1 * 2 * 2, 4) },
        { "eater, four eaten", new("Bomb", [("Bomb", 1, 1), ("Coin", 0, 1), ("Shield", 2, 1), ("Coin", 1, 0), ("Shield", 1, 2)], (1, 1),
            " 4: X8); the factors stack and stay all level", "X8", "Bomb", 1 * 2 * 4, 8) },
        { "eater, one melted", new("Furnace", [("Furnace", 1, 1), ("Ore", 0, 0), ("Sword", 2, 2)], (1, 1),
            "[glyph.star] X3 for each ore melted (1: X3,", "X3", "Furnace", 2 * 3, 6 + 3) },
        { "fusion", new("Crystal Shard", [("Crystal Shard", 1, 1), ("Crystal Shard", 0, 1), ("Crystal Shard", 2, 1)], (1, 1),
            "Pulls in 2 neighbouring [item.shard] and becomes a [item.crystal] worth 8 [glyph.star]", null, "Crystal", 8, 8) },
        { "generator", new("Seed", [("Seed", 1, 1)], (1, 1),
            "Grows a [item.coin] worth 1 [glyph.star] in a free cell", null, "Seed", 1, 1 + 1) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void WhatTheCardPromisesIsWhatThePillShowsAndTheCellScores(string name, Case c)
    {
        using var game = BoardGame.Playing(beforeBoot: harness => Script(harness.Setup.Content!, c.Board));
        var card = game.Harness.Setup.Content!.Get<CellItemConfig>(c.Item).skillConfig!.description;
        Assert.True(card.Contains(c.CardPromise, StringComparison.Ordinal), $"{name}: the card says '{card}'");

        game.Spin();
        // Both waits are needed: the flag is also down before the phase starts, so waiting only
        // for it to drop would end at once.
        game.StepUntil(() => game.Contexts.game.isItemSkillChecking, "the skill phase");
        game.StepUntil(() => !game.Contexts.game.isItemSkillChecking, "the end of the skill phase");

        var watched = game.Cell(c.Watched.X, c.Watched.Y);
        Assert.True(c.ItemAfter == game.ItemAt(c.Watched.X, c.Watched.Y), $"{name}: {game.ItemAt(c.Watched.X, c.Watched.Y)} on the watched cell");
        // Rebuilds the pill's text from the cell's data: a multiplied last bonus of 4 gives X4, an
        // added one +4, and no positive last bonus gives null.
        var pill = watched.bonusPoints is { lastBonus: > 0 } bonus ? (bonus.multiplied ? "X" : "+") + bonus.lastBonus : null;
        Assert.True(c.Pill == pill, $"{name}: the pill reads {pill ?? "nothing"}");
        if (c.Pill is not null)
            Assert.Equal(c.Pill, game.View(c.Watched.X, c.Watched.Y).boostPoints!.Text);
        Assert.True(c.Points == CollectPointsSystem.ItemPoints(watched), $"{name}: the cell scores {CollectPointsSystem.ItemPoints(watched)}");
        game.StepUntil(() => game.Contexts.game.hasTotalRoundPoints, "the collection");
        Assert.True(c.BoardPoints == game.Contexts.game.totalRoundPoints.value, $"{name}: the board scores {game.Contexts.game.totalRoundPoints.value}");
        // What an eater grew or a fusion made stays with the item for the rest of the level.
        Assert.Equal(c.Points - watched.bonusPoints.value, watched.cellItem.itemDataE.basePoints.value);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void AHerbHealsWhatItsCardSaysRoundedUp()
    {
        using var game = BoardGame.Playing(beforeBoot: harness => Script(harness.Setup.Content!, [("Herb", 1, 1), ("Herb", 0, 0)]));
        var card = game.Harness.Setup.Content!.Get<CellItemConfig>("Herb").skillConfig!.description;
        Assert.Contains("2 [item.herb] heal 4 x 12%", card, StringComparison.Ordinal);
        var player = game.Contexts.game.playerEntity!;
        // Starting from 1 health leaves room for the heals to show.
        player.ReplaceHealth(1);
        var max = player.maxHealth.value;

        game.Spin();
        game.StepUntil(() => game.Contexts.game.hasTotalRoundPoints, "the collection");

        // Four heals of ⌈12% of the maximum⌉ each, never above the maximum.
        var heal = (int)Math.Ceiling(0.12f * max);
        // With a maximum of 30 each heal is 3.6 rounded up to 4, so the player ends at 1 + 16 =
        // 17.
        Assert.Equal(Math.Min(max, 1 + 4 * heal), player.health.value);
    }

    private static void Script(Pembrik.Content.ContentDatabase content, (string Item, int X, int Y)[] board)
    {
        var level = content.Get<LevelConfig>("Meadow 1");
        // One entry per cell, so an item placed twice is also listed twice.
        level.availableItems = board.Select(l => content.Get<CellItemConfig>(l.Item)).ToList();
        level.spinResults =
        [
            new SpinResultConfig
            {
                // Only the first spin is scripted, which is enough because each test spins once.
                spinNumber = 1,
                itemsWithPositions = board.Select(l => new ItemLocation { itemConfig = content.Get<CellItemConfig>(l.Item), position = new Vector2Int(l.X, l.Y) }).ToList(),
            },
        ];
    }
}
