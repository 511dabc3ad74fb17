using System.Globalization;
using Pembrik.Common.Gui.Windows;
using Pembrik.Engine.Ui;
using Pembrik.Features.ItemChoice;
using Pembrik.Scenes.Interface;
using Pembrik.Scenes.Level;

namespace Pembrik.Tests.Flow;

/// <summary>What a player does with each item offer.</summary>
public enum OfferAnswer
{
    /// <summary>Takes the card that shows the most points.</summary>
    ChooseBest,
    Skip,
}

/// <summary>
/// Plays the level on screen to its end the way a player does, only through the pointer: Spin whenever it can be
/// pressed, answers every offer once its buttons can be pressed, and gives up when the revive panel opens.
/// </summary>
public sealed class LevelPlaythrough(GameHarness game, OfferAnswer answer)
{
    /// <summary>At 60 frames a second: far more than a level of twenty spins needs.</summary>
    public const int FrameLimit = 60 * 60 * 15;

    public int Spins { get; private set; }

    public int OffersAnswered { get; private set; }

    public bool ReviveOffered { get; private set; }

    /// <summary>The player's health after every change, the first one included.</summary>
    public List<int> PlayerHealth { get; } = new();

    public List<string> ItemsChosen { get; } = new();

    /// <summary>Presses Play on the main menu and plays until the game-over window opens.</summary>
    public void PlayToTheEnd() => Play(int.MaxValue);

    /// <summary>Presses Play on the main menu (unless the game started in play) and plays that many spins, or to the end if it comes first.</summary>
    public void Play(int spins)
    {
        if (game.State != GameState.Gameplay)
            game.ClickButton(MainMenuScreen.PlayButton);
        game.StepUntil(() => game.State == GameState.Gameplay, "gameplay");
        for (var frame = 0; frame < FrameLimit; frame++)
        {
            if (Spins >= spins || (game.State == GameState.GameOver && game.IsOpen(ResultPanelName(game.GameState.CurrentGameResult))))
                return;
            RecordHealth();
            if (!TakeATurn())
                game.Host.Step(1);
        }
        Assert.Fail($"the level did not end within {FrameLimit} frames ({Spins} spins, health {string.Join(",", PlayerHealth)})");
    }

    /// <summary>The end screen's panel of that result.</summary>
    public static string ResultPanelName(GameResult result) => $"{result} Panel";

    private bool TakeATurn()
    {
        if (game.IsOpen(RevivePanel.WindowName))
            return ClickIfPressable(RevivePanel.GiveUpButton, () => ReviveOffered = true);
        if (game.GameState.CurrentSubState == GameSubState.ItemPick)
            return AnswerOffer();
        return ClickIfPressable(BoardBuilder.SpinButtonName, () => Spins++);
    }

    private bool AnswerOffer()
    {
        if (answer == OfferAnswer.Skip)
            return ClickIfPressable(OfferScreen.SkipButton, () => OffersAnswered++);
        var cards = Enumerable.Range(0, OfferScreen.Cards)
            .Select(i => game.Find(OfferScreen.CardName(i)).GetComponent<ChooseItemButton>()!)
            .Where(card => card.button!.IsInteractable())
            .ToList();
        // Wait for all three, as a player waits for the cards to be dealt before reading them.
        if (cards.Count < OfferScreen.Cards)
            return false;
        var best = cards.OrderByDescending(card => int.Parse(card.points!.Text, CultureInfo.InvariantCulture)).First();
        ItemsChosen.Add(best.displayName!.Text);
        game.ClickButton(best.SceneObject.Name);
        OffersAnswered++;
        return true;
    }

    private bool ClickIfPressable(string name, Action pressed)
    {
        if (!game.Find(name).GetComponent<Button>()!.IsInteractable())
            return false;
        game.ClickButton(name);
        pressed();
        return true;
    }

    private void RecordHealth()
    {
        if (game.Contexts.game.playerEntity is { hasHealth: true } player
            && (PlayerHealth.Count == 0 || PlayerHealth[^1] != player.health.value))
            PlayerHealth.Add(player.health.value);
    }
}
