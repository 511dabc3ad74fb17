using System.Globalization;
using Pembrik.Features.ItemChoice;
using Pembrik.Features.Levels;
using Pembrik.Scenes.Interface;
using Pembrik.Scenes.Level;

namespace Pembrik.Benchmarks.Game;

/// <summary>
/// The real game booted headless with the real content, played by a bot the way a player plays the first level
/// through the pointer: Spin when it can be pressed, the card with the most points at each offer, give up at the
/// revive offer; once the level is over the first level is loaded again.
/// </summary>
public sealed class FirstLevelBot : IDisposable
{
    private readonly PointerBot _bot;
    private readonly LevelService _levels;
    private bool _loadRequested;

    public FirstLevelBot(int seed = 1)
    {
        _bot = new PointerBot(seed);
        _levels = _bot.Core.Resolve<LevelService>();
        _bot.Click(_bot.Find(MainMenuScreen.PlayButton));
    }

    /// <summary>Levels played to their end so far.</summary>
    public int LevelsPlayed { get; private set; }

    /// <summary>Scene objects in the loaded scenes, inactive ones included: a number that should not grow level by level.</summary>
    public int SceneObjectCount
    {
        get
        {
            var count = 0;
            foreach (var scene in _bot.Host.Scenes.LoadedScenes)
            {
                foreach (var root in scene.GetRootObjects())
                    count += root.GetComponentsInChildren<Engine.Scenes.Transform>(includeInactive: true).Length;
            }
            return count;
        }
    }

    /// <summary>Plays one frame: presses what a player would press now, then steps the game.</summary>
    public void Frame()
    {
        if (_loadRequested && _bot.State != GameState.GameOver)
            _loadRequested = false;
        if (!_loadRequested && !_levels.IsLoading && !_bot.Contexts.meta.hasLevelLoading)
            Act();
        _bot.Host.Step(1);
    }

    public void Dispose() => _bot.Dispose();

    private void Act()
    {
        switch (_bot.State)
        {
            case GameState.GameOver:
                LevelsPlayed++;
                // Started inside a frame, so the load's awaits resume on the game's main loop like a button's would.
                _bot.Host.Runtime.Post(() => _ = _levels.LoadLevel(0, 0, shouldAutostart: true));
                _loadRequested = true;
                return;
            case GameState.MainMenu:
                _bot.ClickIfPressable(MainMenuScreen.PlayButton);
                return;
            case GameState.Gameplay when _bot.SubState == GameSubState.Revive:
                _bot.ClickIfPressable(RevivePanel.GiveUpButton);
                return;
            case GameState.Gameplay when _bot.SubState == GameSubState.ItemPick:
                ChooseBestOffer();
                return;
            case GameState.Gameplay:
                _bot.ClickIfPressable(BoardBuilder.SpinButtonName);
                return;
        }
    }

    private void ChooseBestOffer()
    {
        ChooseItemButton? best = null;
        var bestPoints = int.MinValue;
        for (var i = 0; i < OfferScreen.Cards; i++)
        {
            var card = _bot.Find(OfferScreen.CardName(i)).GetComponent<ChooseItemButton>();
            if (card?.button is not { } button || !button.IsInteractable())
                return;
            var points = int.TryParse(card.points?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var p) ? p : 0;
            if (points > bestPoints)
            {
                best = card;
                bestPoints = points;
            }
        }
        if (best != null)
            _bot.Click(best.SceneObject);
    }
}
