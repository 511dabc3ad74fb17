using Pembrik.Content.Configs;
using Pembrik.Engine.Platform;
using Pembrik.Features.CharacterProgression;
using Pembrik.Features.ItemChoice;
using Pembrik.Features.Resources;
using Pembrik.Scenes.Interface;
using Pembrik.Scenes.Level;

namespace Pembrik.Benchmarks.Game;

/// <summary>What a bot answers at every item offer.</summary>
public enum OfferPolicy
{
    /// <summary>The card whose item adds the most points to a spin of the collection by the game's own skills, ties to the first.</summary>
    BestCard,

    /// <summary>Skip every offer: the level's starting items only.</summary>
    SkipAll,
}

/// <summary>
/// A fresh character played through the pointer from the first level on, level after level, until a level is lost:
/// Spin when it can be pressed, the offer answered by the policy, the revive taken when it is offered (once a level),
/// and between levels, in the menu, the cheapest stat level bought while the coins allow (every stat costs the same,
/// so the lowest stat, ties to attack).
/// </summary>
public sealed class RunBot : IDisposable
{
    /// <summary>Fifteen game minutes: a level still running then has stalled.</summary>
    private const int FramesPerLevel = 60 * 60 * 15;

    private const int Deals = 400;

    private static readonly StatType[] Stats = [StatType.Attack, StatType.Defence, StatType.Health];

    private readonly PointerBot _bot;
    private readonly OfferPolicy _policy;
    private readonly int _seed;
    private readonly CharacterStatService _stats;
    private readonly CharacterProgressionService _progression;
    private readonly ResourceService _resources;
    private readonly LocalRewardedVideo _video;
    private readonly TextWriter? _trace;
    private readonly ItemWorth _worth;
    private int _offers;
    private int _framesWithoutRevive;

    /// <param name="trace">Where a line for each level played goes (spins, stats, coins, revive, health left), or nowhere.</param>
    public RunBot(int seed, OfferPolicy policy, TextWriter? trace = null)
    {
        _trace = trace;
        _seed = seed;
        _policy = policy;
        _bot = new PointerBot(seed);
        _stats = _bot.Core.Resolve<CharacterStatService>();
        _progression = _bot.Core.Resolve<CharacterProgressionService>();
        _resources = _bot.Core.Resolve<ResourceService>();
        _video = _bot.Core.Resolve<LocalRewardedVideo>();
        _worth = new ItemWorth(_bot.Core.Resolve<PlayerConfig>());
    }

    /// <summary>Plays up to that many levels; each level's name and whether it was won, in order, ending with the first lost.</summary>
    public List<(string Level, bool Won)> Play(int levels)
    {
        var results = new List<(string, bool)>();
        while (results.Count < levels)
        {
            var won = PlayLevel();
            results.Add((_bot.Contexts.meta.currentLevel.levelConfig.name, won));
            if (!won)
                break;
            LeaveWonLevel();
        }
        return results;
    }

    public void Dispose() => _bot.Dispose();

    private bool PlayLevel()
    {
        BuyStats();
        for (var frame = 0; frame < FramesPerLevel; frame++)
        {
            if (_bot.State == GameState.GameOver)
            {
                _trace?.WriteLine($"{_policy} {_seed} {_bot.Contexts.meta.currentLevel.levelConfig.name}: {_bot.Contexts.meta.gameResult.value} spins {_bot.Contexts.game.spinCount.value} atk {_progression.GetAttack()} def {_progression.GetDefence()} hp {_progression.GetMaxHealth()} coins {_resources.GetAmount(ResourceType.Coin)} items {Collection().Count} revived {_bot.Contexts.game.isReviveCounter} left {_bot.Contexts.game.playerEntity?.health.value}");
                return _bot.Contexts.meta.gameResult.value == GameResult.Success;
            }
            if (frame % 3 == 0)
                Act();
            _bot.Host.Step(1);
        }
        throw new InvalidOperationException($"Seed {_seed}: a level ran for fifteen game minutes without an end ({_bot.State}, {_bot.SubState}, clock {(_bot.Contexts.game.hasCombatClock ? _bot.Contexts.game.combatClock.current : null)}, spin {_bot.IsPressable(BoardBuilder.SpinButtonName)}, video {_video.Current?.Remaining} close {_bot.IsPressable(RewardedVideoScreen.CloseButton)} player {_bot.Contexts.game.playerEntity?.health.value} killed {_bot.Contexts.game.playerEntity?.isKilled}).");
    }

    private void Act()
    {
        // A video closes once it has paid out, as a viewer would close it.
        if (_video.Current is { } video)
        {
            if (video.Rewarded)
                _bot.ClickIfPressable(RewardedVideoScreen.CloseButton);
            return;
        }
        if (_bot.State == GameState.MainMenu)
            _bot.ClickIfPressable(MainMenuScreen.PlayButton);
        if (_bot.State != GameState.Gameplay)
            return;
        if (_bot.SubState != GameSubState.Revive)
            _framesWithoutRevive = 0;
        switch (_bot.SubState)
        {
            case GameSubState.Revive:
                // The revive button takes a click once its panel is up; give up only when it never does.
                if (!_bot.ClickIfPressable(RevivePanel.ReviveButton) && ++_framesWithoutRevive > 60)
                    _bot.ClickIfPressable(RevivePanel.GiveUpButton);
                return;
            case GameSubState.ItemPick:
                AnswerOffer();
                return;
            case GameSubState.None:
                _bot.ClickIfPressable(BoardBuilder.SpinButtonName);
                return;
        }
    }

    private void AnswerOffer()
    {
        if (_policy == OfferPolicy.SkipAll)
        {
            _bot.ClickIfPressable(OfferScreen.SkipButton);
            return;
        }
        var cards = new List<ChooseItemButton>();
        for (var i = 0; i < OfferScreen.Cards; i++)
        {
            var card = _bot.Find(OfferScreen.CardName(i)).GetComponent<ChooseItemButton>();
            // Wait until every dealt card takes a click.
            if (card is null || (card.itemConfig is not null && card.button?.IsInteractable() != true))
                return;
            if (card.itemConfig is not null)
                cards.Add(card);
        }
        if (cards.Count == 0)
            return;
        var collection = Collection();
        var seed = _seed * 7919 + _offers++;
        var best = cards[0];
        var bestWorth = double.NegativeInfinity;
        // Every card is weighed over the same deals, so the collection's own points are the same for each: the card
        // whose collection scores most adds most.
        foreach (var card in cards)
        {
            var worth = _worth.MeanPoints([.. collection, (card.itemConfig!, card.itemConfig!.points)], Deals, seed);
            if (worth > bestWorth + 1e-9)
            {
                best = card;
                bestWorth = worth;
            }
        }
        _bot.Click(best.SceneObject);
    }

    private List<(CellItemConfig, int)> Collection()
    {
        var items = new List<(CellItemConfig, int)>();
        foreach (var entity in _bot.Contexts.game.GetGroup(GameMatcher.DrawItem).GetEntities())
            items.Add((entity.drawItem.itemConfig, entity.hasBasePoints ? entity.basePoints.value : entity.drawItem.itemConfig.points));
        return items;
    }

    /// <summary>The won level's end screen: its collect button keeps the reward and loads the next level.</summary>
    private void LeaveWonLevel()
    {
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            if (_bot.State == GameState.GameOver)
                _bot.ClickIfPressable(GameOverReward.CollectButton);
            else if (_bot.State == GameState.MainMenu && _bot.IsPressable(MainMenuScreen.PlayButton))
                return;
            _bot.Host.Step(3);
        }
        throw new InvalidOperationException($"Seed {_seed}: the next level never loaded.");
    }

    private void BuyStats()
    {
        while (true)
        {
            var stat = Stats.Where(_stats.CanUpgradeStat).OrderBy(_stats.GetStatLevel).Cast<StatType?>().FirstOrDefault();
            if (stat is null || !_resources.HasAmount(ResourceType.Coin, _stats.GetStatPrice()))
                return;
            // Bought inside a frame, as the stat button's click is.
            _bot.Host.Runtime.Post(() =>
            {
                if (_resources.TryPurchase(ResourceType.Coin, _stats.GetStatPrice()))
                    _progression.UpgradeStat(stat.Value);
            });
            _bot.Host.Step(1);
        }
    }
}
