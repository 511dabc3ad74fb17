/*
 * Plays a spin in the booted game and stops at each stage to check the board: scrolling columns,
 * the deal, the skill phase, the flying points and the attack pool. Each StepUntil waits for the
 * state that the following checks need, so their order follows the order of the game's own phases.
 * The second test goes on through the enemy's turn and the item offer to the next spin, and then
 * tries a console command that changes the wallet.
 */
using Pembrik.Common.Gui;
using Pembrik.Engine.Ui;
using Pembrik.Features.CharacterProgression;
using Pembrik.Features.Flights;
using Pembrik.Features.Points;
using Pembrik.Features.Spin;
using Pembrik.Scenes.Interface;
using Pembrik.Scenes.Level;

namespace Pembrik.Tests.Flow;

/// <summary>Play and Spin on the real boot through the pointer, up to the clock's move to the attack.</summary>
public class BoardFlowTests
{
    [Fact]
    public void PlayThenSpinDealsTheScriptedItemsSumsThePointsAndMovesTheClockToTheAttack()
    {
        using var game = BoardGame.Playing();
        var board = game.Contexts.game.GetGroup(GameMatcher.Cell);
        Assert.Equal(9, board.Count);
        Assert.True(game.SpinButton.Interactable);

        game.ClickButton(BoardBuilder.SpinButtonName);
        // The button locks in the same click that starts the spin, so a second press cannot start
        // another one.
        Assert.False(game.SpinButton.Interactable);
        Assert.True(game.Contexts.game.isSpinning);
        Assert.Equal("spinTick", game.AudioSlots.boardTick);
        Assert.Equal(1, game.TimesPlayed(game.AudioSlots.boardTick));
        game.StepUntil(() => game.Find("Column 0").GetComponent<SpinColumnView>()!.IsScrolling, "the first column scrolling");

        game.StepUntil(() => game.Cell(1, 1).hasCellItem, "the deal");
        game.Settle();
        // The first spin of the meadow is scripted: the torch between the two swords; the rest lands at random.
        Assert.Equal(("Torch", "Sword", "Sword"), (game.ItemAt(1, 1), game.ItemAt(0, 1), game.ItemAt(2, 1)));
        // The run owns six items, two swords, a shield, two coins and a torch, so six of the nine
        // cells are filled and three show the empty sprite.
        Assert.Equal(6, board.GetEntities().Count(c => c.hasCellItem));
        Assert.Equal("item.torch", game.View(1, 1).icon!.Sprite);
        Assert.All(board.GetEntities().Where(c => !c.hasCellItem), c => Assert.Equal(BoardBuilder.EmptyCellSprite, game.ViewOf(c).icon!.Sprite));

        // Two waits are needed: the first sees the skill check appear after the columns have
        // stopped, the second lets the queue of skills run out. Bonuses read before that could be
        // incomplete.
        game.StepUntil(() => game.Contexts.game.hasSkillsCheck && !game.Contexts.game.isSpinning, "the skill phase");
        game.StepUntil(() => !game.Contexts.game.isItemSkillChecking, "the end of the skill queue");
        // The torch in the middle lights every other item on the board: each gains 1.
        Assert.All(game.Contexts.game.skillsCheck.skillsCheckDict, entry => Assert.True(entry.Value));
        Assert.All(board.GetEntities().Where(c => c.hasCellItem && c != game.Cell(1, 1)), c => Assert.Equal(1, c.bonusPoints.value));
        game.Settle();
        // A sword is worth 3 and the torch adds 1, so its cell shows 4.
        Assert.Equal("4", game.View(0, 1).sumPoints!.Text);
        Assert.True(game.View(1, 1).sumPoints!.GetAlpha() > 0f, "the sums show before the collection");

        game.StepUntil(() => game.InFlight > 0, "the points flying");
        game.StepUntil(() => game.Contexts.game.hasTotalPoints, "the attack pool");
        // The sum must be taken from the cells with the same rule the collection uses. The items
        // bring 11 by themselves and the torch gives 1 to each of the five others, which makes 16.
        var expected = board.GetEntities().Where(c => c.hasCellItem).Sum(CollectPointsSystem.ItemPoints);
        Assert.Equal(11 + 5, expected);
        Assert.Equal(expected, game.Contexts.game.totalPoints.value);
        Assert.Equal(expected, game.Contexts.game.totalRoundPoints.value);
        // The label counts up over several frames, so its text is compared only after it has
        // reached the final number.
        game.StepUntil(() => game.PoolLabel.Text.EndsWith(expected.ToString(), StringComparison.Ordinal), "the pool counted up");
        var attack = game.CoreContainer.Resolve<CharacterProgressionService>().GetAttack();
        // The hero's attack stands in green before the points when it is above zero; otherwise the
        // label shows the points alone.
        Assert.Equal(attack > 0 ? $"<color=green>{attack}</color>+{expected}" : $"{expected}", game.PoolLabel.Text);

        game.StepUntil(() => game.Contexts.game.combatClock.current == CombatClockState.PlayerAttack, "the attack");
        Assert.Equal(CombatClockState.PlayerSpin, game.Contexts.game.combatClock.previous);
        Assert.False(game.SpinButton.Interactable);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void TheSecondScriptedSpinAndTheWalletCommandsRunInADevelopmentRun()
    {
        using var game = BoardGame.Playing();
        game.Spin();
        game.StepUntil(() => game.Contexts.game.combatClock.current == CombatClockState.PlayerAttack, "the first attack");

        // The meadow's first enemy outlives the first spin, strikes back, and the offer follows; skipping it brings the next spin.
        game.StepUntil(() => game.Contexts.game.combatClock.current == CombatClockState.ItemPick, "the item offer");
        game.StepUntil(() => game.Find(OfferScreen.SkipButton).GetComponent<Button>()!.IsInteractable(), "the skip button");
        game.ClickButton(OfferScreen.SkipButton);
        game.StepUntil(() => game.SpinButton.Interactable, "the second spin");
        // The previous state shows that this spin came from the skipped offer, not from a kill,
        // which would lead straight from the fight to the next spin.
        Assert.Equal(CombatClockState.ItemPick, game.Contexts.game.combatClock.previous);
        game.Spin();
        Assert.Equal(2, game.Contexts.game.spinCount.value);
        game.StepUntil(() => !game.Contexts.game.isSpinning, "the end of the second spin");
        // The second deal is scripted as well, at least for these two cells, so fixed items can be
        // expected here.
        Assert.Equal(("Shield", "Coin"), (game.ItemAt(1, 1), game.ItemAt(0, 0)));

        game.TypeInConsole("AddGems 5");
        game.Settle();
        // Reads the stored setting and not the label, so the command must have reached the
        // storage. The exact 5 also means that the run began without gems.
        Assert.Equal(5, game.Settings.GetInt("pbk.resource.Gem"));
    }
}
