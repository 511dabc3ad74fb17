/*
 * Drives the backpack screen of the booted game with clicks and compares what it shows with the
 * coins and items of the run. One test browses the list and its tooltip, the other two discard
 * items: one until the coins run short, one down to the last copy. The small helpers look the
 * views up again on each call, so they reflect the screen as it is at that moment. Discard mode is
 * a game substate that has to be entered before an item can be chosen for removal.
 */
using Pembrik.Common.Gui.Windows;
using Pembrik.Content.Configs;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Backpack;
using Pembrik.Features.Resources;
using Pembrik.Scenes.Interface;
using Pembrik.Scenes.Level;

namespace Pembrik.Tests.Flow;

/// <summary>The backpack on the real boot, through the pointer: browsing, the tooltip and discarding for the level's price.</summary>
public class BackpackFlowTests
{
    private static BackpackScreenView Screen(BoardGame game) => game.Find(BackpackScreen.ScreenName).GetComponent<BackpackScreenView>()!;

    private static Button BackpackButton(BoardGame game) => game.Find(BoardBuilder.BackpackButtonName).GetComponent<Button>()!;

    /// <summary>
    /// Only active entries count, because the view of a used-up item stays in the list, switched
    /// off. Single throws if the item is not shown, so a view that is expected to disappear has to
    /// be fetched beforehand.
    /// </summary>
    private static BackpackItemView Entry(BoardGame game, string item) =>
        Screen(game).Entries.Single(e => e.itemConfig!.name == item && e.SceneObject.ActiveSelf);

    private static int Coins(BoardGame game) => game.CoreContainer.Resolve<ResourceService>().GetAmount(ResourceType.Coin);

    [Fact]
    public void TheBackpackListsTheRunsItemsByKindAndItsTooltipTellsWhatOneDoes()
    {
        using var game = BoardGame.Playing();
        Assert.True(BackpackButton(game).IsInteractable());

        game.ClickButton(BoardBuilder.BackpackButtonName);

        Assert.True(Screen(game).IsOpen);
        // The meadow's first level starts with two swords, a shield, two coins and a torch.
        Assert.Equal(["Sword:2", "Shield:1", "Coin:2", "Torch:1"], Screen(game).Entries.Select(e => $"{e.itemConfig!.name}:{e.quantityLabel!.Text}"));
        // Attached before the first tooltip opens, since the sink only sees messages written after
        // it was added.
        using var log = new OptionLines();
        game.Click(Entry(game, "Torch"));
        var tooltip = game.Find(BackpackScreen.TooltipName).GetComponent<BackpackTooltipView>()!;
        Assert.True(tooltip.IsOpen);
        Assert.Equal(("Torch", "1"), (tooltip.itemName!.Text, tooltip.basePoints!.Text));
        Assert.Equal(ItemDescriptionOf(game, "Torch"), tooltip.itemDescription!.Text);
        Assert.Contains("<sprite name=\"", tooltip.itemDescription.Text);
        // The card logs which description it took: the skill's (the torch has one) or the item's own (the sword's).
        Assert.Contains("OPTION 2", log.Lines);
        // The tooltip is closed through its background before the next entry is clicked, because
        // clicks go to a point on the screen and not straight to the button.
        game.Click(tooltip.BGButton!);
        game.Click(Entry(game, "Sword"));
        Assert.Contains("OPTION 1", log.Lines);

        game.Click(tooltip.BGButton!);
        Assert.False(tooltip.IsOpen);
        game.ClickButton(BackpackScreen.ExitButton);
        Assert.False(Screen(game).IsOpen);
    }

    /// <summary>The tooltip's information lines while it is attached (the log is shared, so only these two are kept).</summary>
    private sealed class OptionLines : Pembrik.Engine.Diagnostics.ILogSink, IDisposable
    {
        private readonly List<string> _lines = [];

        public OptionLines() => Pembrik.Engine.Diagnostics.DebugLog.AddSink(this);

        public IReadOnlyList<string> Lines
        {
            get
            {
                // The log may be written to from another thread, so the reader gets a copy made
                // under the same lock that Write takes.
                lock (_lines)
                {
                    return [.. _lines];
                }
            }
        }

        public void Write(Pembrik.Engine.Diagnostics.LogLevel level, string message)
        {
            // The "or" joins the two string patterns, not two conditions, so the level check
            // applies to both messages.
            if (level == Pembrik.Engine.Diagnostics.LogLevel.Log && message is "OPTION 1" or "OPTION 2")
            {
                lock (_lines)
                {
                    _lines.Add(message);
                }
            }
        }

        /// <summary>
        /// Without this the shared log would keep the sink and go on feeding it after the test.
        /// </summary>
        public void Dispose() => Pembrik.Engine.Diagnostics.DebugLog.RemoveSink(this);
    }

    private static string ItemDescriptionOf(BoardGame game, string item) =>
        Pembrik.Content.Configs.ItemDescription.Of(Screen(game).Entries.Single(e => e.itemConfig!.name == item).itemConfig!);

    [Fact]
    public void DiscardingSpendsTheLevelsPriceAndTakesOneCopyOutOfTheRunUntilTheCoinsRunShort()
    {
        using var game = BoardGame.Playing();
        var price = game.Contexts.meta.currentLevel.levelConfig.removeItemPrice;
        // Tops the purse up to one coin less than two discards cost. With a price of 10 that is 19
        // coins: the first discard leaves 9, and the second is one coin short.
        game.CoreContainer.Resolve<ResourceService>().Add(ResourceType.Coin, 2 * price - 1 - Coins(game));
        game.ClickButton(BoardBuilder.BackpackButtonName);
        Assert.Equal(price.ToString(), Screen(game).removeCostText!.Text);
        // The screen opens in browsing mode a moment after it shows.
        game.Settle(15);

        game.ClickButton(BackpackScreen.DiscardModeButton);
        Assert.Equal(GameSubState.ItemRemove, game.Harness.GameState.CurrentSubState);
        // Entering the mode switches on the entry's removal marks; leaving it with Done must
        // switch them off again, as checked at the end.
        Assert.True(Entry(game, "Coin").objectsOnRemoveMode.All(o => o.ActiveSelf));
        game.Click(Entry(game, "Coin"));
        var popup = Screen(game).discardItemPopupView!;
        Assert.True(popup.IsShown);
        game.ClickButton(BackpackScreen.AcceptButton);

        Assert.False(popup.IsShown);
        // One price is gone and the label falls from 2 coins to 1. The next check makes sure the
        // run itself lost a copy too, not just the list.
        Assert.Equal((price - 1, "1"), (Coins(game), Entry(game, "Coin").quantityLabel!.Text));
        Assert.Equal(1, game.Contexts.game.GetGroup(GameMatcher.DrawItem).GetEntities().Count(i => i.drawItem.itemConfig.name == "Coin"));

        // One coin short of the price: the popup says so before its button is pressed, and nothing is taken.
        game.Click(Entry(game, "Coin"));
        Assert.True(popup.SaysNotEnough, "the popup does not say that the coins are short");
        Assert.False(popup.acceptButton!.IsInteractable(), "a discard that cannot be paid looks pressable");
        // Pressed all the same, to show that the click really has no effect: coins and count stay
        // as they were and the popup stays open.
        game.ClickButton(BackpackScreen.AcceptButton);
        Assert.Equal((price - 1, "1"), (Coins(game), Entry(game, "Coin").quantityLabel!.Text));
        Assert.True(popup.IsShown && popup.SaysNotEnough, "the refused discard left the screen without a word");
        game.ClickButton(BackpackScreen.CancelButton);
        Assert.False(popup.IsShown);

        game.ClickButton(BackpackScreen.DoneButton);
        Assert.Equal(GameSubState.None, game.Harness.GameState.CurrentSubState);
        Assert.DoesNotContain(Entry(game, "Coin").objectsOnRemoveMode, o => o.ActiveSelf);
        // With only price - 1 coins left the mode cannot be entered again, and a label on the
        // screen gives the reason.
        Assert.False(game.Find(BackpackScreen.DiscardModeButton).GetComponent<Button>()!.IsInteractable(), "the discard mode opens without the coins");
        Assert.True(Find<Label>(game, BackpackScreen.NotEnoughCoinsName).SceneObject.ActiveInHierarchy, "the backpack does not say why it cannot discard");
    }

    private static T Find<T>(BoardGame game, string name) where T : Component => game.Find(name).GetComponent<T>()!;

    [Fact]
    public void TheLastCopyDiscardedLeavesTheListAndACellHoldingItLetsGo()
    {
        using var game = BoardGame.Playing();
        var price = game.Contexts.meta.currentLevel.levelConfig.removeItemPrice;
        game.Spin();
        // The backpack is locked while the spin runs, so the test waits for its button before it
        // goes on.
        Assert.False(BackpackButton(game).IsInteractable());
        game.StepUntil(() => BackpackButton(game).IsInteractable(), "the backpack usable again");
        // The first spin put the torch in the middle, where it stays until the next deal.
        Assert.Equal("Torch", game.ItemAt(1, 1));

        // Exactly the price: the discard leaves no coin.
        game.CoreContainer.Resolve<ResourceService>().Add(ResourceType.Coin, price - Coins(game));
        game.ClickButton(BoardBuilder.BackpackButtonName);
        game.Settle(15);
        game.ClickButton(BackpackScreen.DiscardModeButton);
        // Kept in a variable because Entry finds only active views and would throw once the last
        // torch is gone.
        var torch = Entry(game, "Torch");
        game.Click(torch);
        game.ClickButton(BackpackScreen.AcceptButton);

        Assert.Equal(0, Coins(game));
        Assert.False(torch.SceneObject.ActiveSelf);
        // The board must not keep an item the run no longer owns: the middle cell is emptied
        // together with the draw item.
        Assert.Null(game.ItemAt(1, 1));
        Assert.DoesNotContain(game.Contexts.game.GetGroup(GameMatcher.DrawItem).GetEntities(), i => i.drawItem.itemConfig.name == "Torch");
        game.ClickButton(BackpackScreen.ExitButton);
        game.ClickButton(BoardBuilder.BackpackButtonName);
        // Looks through all entries, switched off or not, so after reopening the torch has no view
        // left at all.
        Assert.DoesNotContain(Screen(game).Entries, e => e.itemConfig!.name == "Torch");
    }
}
