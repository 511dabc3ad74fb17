/*
 * Runs the real level board and checks what a cell shows for its bonus points, for the remaining
 * spins of a burning item and for a firing skill, plus what happens to a cell that lacks its bonus
 * part. The tests change components on the cell's entity, let the game settle or step, and then
 * read the matching view, so the whole way from entity to label is exercised. Timing matters:
 * animations are sampled part-way and again after their end.
 */
using Pembrik.Common.Gui;
using Pembrik.Engine.Scenes;
using Pembrik.Features.Board;
using Pembrik.Features.Points;
using Pembrik.Scenes;
using Pembrik.Scenes.Level;
using Pembrik.Tests.Flow;

namespace Pembrik.Tests.Board;

/// <summary>The cell view's bonus label and skill light, and the cells' bonus part check, on the real board.</summary>
public class CellViewTests
{
    /// <summary>
    /// The multiplied flag alone picks the prefix, + or X, before the number. Emptying the
    /// highlight group must not keep the label from animating.
    /// </summary>
    [Theory]
    [InlineData(true, false, 5, "+5")]
    [InlineData(false, false, 5, "+5")]
    [InlineData(true, true, 5, "X5")]
    [InlineData(false, true, 2, "X2")]
    public void TheBonusLabelRisesAndFadesOutWithOrWithoutBoostedHighlights(bool withHighlights, bool multiplied, int bonus, string shown)
    {
        using var game = BoardGame.Playing();
        var view = game.View(1, 1);
        if (!withHighlights)
            view.boostedGroup.Clear();
        var label = view.boostPoints!;
        var start = label.Transform.LocalPosition;
        var t = game.CoreContainer.Resolve<Pembrik.Content.Configs.PlayerConfig>().timeForBonusPoints;

        game.Cell(1, 1).ReplaceBonusPoints(bonus, true, bonus, multiplied);
        game.Settle();
        // With 60 steps to a second this stops at 60 percent of the bonus time: a time of 1 second
        // gives 36 steps. The label is then still opaque and has moved up, which means a smaller
        // Y.
        game.Host.Step((int)(t * 0.6f * 60));
        Assert.Equal(shown, label.Text);
        Assert.Equal(1f, label.GetAlpha(), 2);
        Assert.True(label.Transform.LocalPosition.Y < start.Y, "the label rises");
        Assert.Equal(withHighlights, view.boostedGroup.Any(o => o.ActiveSelf));

        // Another full bonus time and ten steps to spare carry the animation past its end. The
        // label must be back at its starting position, or the next bonus would start from a
        // shifted place.
        game.Host.Step((int)(t * 60) + 10);
        Assert.Equal(0f, label.GetAlpha(), 2);
        Assert.Equal(start, label.Transform.LocalPosition);
    }

    [Fact]
    public void TheSpinsLeftOfABurningItemReadLargeAndClearOverItsColour()
    {
        using var game = BoardGame.Playing();
        // Any item with a limited life will do, so the test does not depend on a particular name
        // in the content.
        var candle = game.Harness.Setup.Content!.All<Pembrik.Content.Configs.CellItemConfig>().First(c => c.lifeExpectancy > 0);
        var item = Pembrik.Features.CellItems.DrawItems.Create(game.Contexts.game, candle);
        item.AddToBeTerminated(candle.lifeExpectancy);
        game.Cell(1, 1).ReplaceCellItem(candle, item);
        game.Settle();

        var view = game.View(1, 1);
        var count = view.terminationTimeText!;
        Assert.True(count.SceneObject.ActiveInHierarchy && view.terminationBackdrop!.SceneObject.ActiveInHierarchy, "the count shows on its chip");
        // The count shown is one below the stored value: an item placed with 3 reads 2.
        Assert.Equal((candle.lifeExpectancy - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), count.Text);
        // Digits of the game font stand about 0.7 of the font size: 24 and more makes them 16 units tall at least.
        Assert.True(count.FontSize >= 24, $"font size {count.FontSize}");
        var contrast = Contrast(count.Color, view.terminationBackdrop.Color);
        // 4.5 to 1 is the usual accessibility minimum for normal-sized text.
        Assert.True(contrast >= 4.5, $"contrast {contrast:0.00}:1 against the chip");
    }

    /// <summary>The usual contrast ratio of two opaque colours, from 1 to 21.</summary>
    private static double Contrast(Engine.Rendering.Color a, Engine.Rendering.Color b)
    {
        // Undoes the sRGB encoding, because luminance must be summed from linear light; very dark
        // values use the straight part of the curve.
        static double Channel(byte value)
        {
            var c = value / 255.0;
            return c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        }
        static double Luminance(Engine.Rendering.Color c) => 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
        // Sorting the two luminances makes the order of the arguments irrelevant. White on black
        // gives 1.05 / 0.05 = 21, and equal colours give 1.
        var (light, dark) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (light + 0.05) / (dark + 0.05);
    }

    [Fact]
    public void AnUnanimatedBonusChangesNothingOnTheCell()
    {
        using var game = BoardGame.Playing();
        var label = game.View(0, 0).boostPoints!;
        // The second argument is false here and true in the label test above; it decides whether
        // the bonus is animated.
        game.Cell(0, 0).ReplaceBonusPoints(4, false, 4, false);
        game.Settle(20);
        Assert.Equal(0f, label.GetAlpha(), 2);
    }

    [Fact]
    public void AFiringSkillLightsItsCell()
    {
        using var game = BoardGame.Playing();
        var light = game.View(2, 0).skillHighlight!;
        game.Cell(2, 0).isItemSkillTriggered = true;
        game.Settle(5);
        Assert.True(light.GetAlpha() > 0.5f, $"alpha {light.GetAlpha()}");
        // It stays lit for a skill step, then fades.
        game.Settle(25);
        // The settles add up: the light is still on after 5 + 25 = 30 and gone after 30 + 45 = 75.
        Assert.True(light.GetAlpha() > 0.5f, $"alpha {light.GetAlpha()}");
        game.Settle(45);
        Assert.Equal(0f, light.GetAlpha(), 2);
    }

    [Fact]
    public void ACellWithoutItsBonusPartIsLeftOffTheBoardWithAnErrorNamingIt()
    {
        var broken = BoardBuilder.CellName(2, 1);
        // The log has to exist before the game does, since the error is raised while the level is
        // being set up.
        using var log = new RecordingLog(broken);
        // The level is built as usual and then loses the bonus part of one cell, found by its
        // object's name. Single fails the test at once if that name does not match exactly one
        // part.
        using var game = BoardGame.Playing(buildLevel: _ => scene =>
        {
            LevelScene.Build(scene);
            var cell = scene.GetRootObjects()
                .SelectMany(root => root.GetComponentsInChildren<AddBonusPoints>(includeInactive: true))
                .Single(part => part.SceneObject.Name == broken);
            SceneObject.Destroy(cell);
        });

        Assert.Equal(AddCellComponent.MissingBonusPart(broken), Assert.Single(log.Errors));
        // Eight of the board's nine cells remain, so one broken cell does not take the others with
        // it.
        Assert.Equal(8, game.Contexts.game.GetGroup(GameMatcher.Cell).Count);
        Assert.All(game.Contexts.game.GetGroup(GameMatcher.Cell), cell => Assert.True(cell.hasBonusPoints));
    }
}
