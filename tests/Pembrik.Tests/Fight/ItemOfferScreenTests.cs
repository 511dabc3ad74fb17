/*
 * Drives the item offer screen through frames: a request entity opens it, button presses answer
 * it, and the game context shows what came of it. The constructor builds a canvas with three item
 * buttons and a skip button, wires and injects them, adds the event and cleanup systems, and
 * enters Gameplay before a test body runs. Tests fill the pool first and raise the request after
 * it, so that the opening offer has items to show.
 */
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.ItemChoice;

namespace Pembrik.Tests.Fight;

public class ItemOfferScreenTests
{
    /// <summary>Some other feature's listener, on an entity of its own.</summary>
    private sealed class Outsider : IAnyOpenItemShopRequestListener
    {
        /// <summary>
        /// A count and not a flag, so that hearing an offer twice is told apart from hearing it
        /// once.
        /// </summary>
        public int Heard;

        public void OnAnyOpenItemShopRequest(GameEntity entity) => Heard++;
    }

    private readonly FightFixture _f = new();
    private readonly ItemChoiceScreenView _screen;
    private readonly List<ChooseItemButton> _buttons = new();
    private readonly Button _skip;
    private readonly Systems _events;

    /// <summary>
    /// xUnit makes a new instance for each test, so the fixture, screen and buttons built here are
    /// not shared between tests.
    /// </summary>
    public ItemOfferScreenTests()
    {
        // The waits in the tests are measured against this second: 0.6 after opening is too early
        // to skip, 1.1 is enough.
        _f.PlayerConfig.skipButtonDelay = 1f;
        var canvas = UiObjects.CreateCanvas(_f.Scene, "Offer");
        _screen = canvas.SceneObject.AddComponent<ItemChoiceScreenView>();
        for (var i = 0; i < 3; i++)
        {
            var choose = UiObjects.Create<ChooseItemButton>($"Item {i}", canvas.Transform);
            choose.SceneObject.AddComponent<CanvasGroup>();
            choose.button = choose.SceneObject.AddComponent<Button>();
            choose.displayName = UiObjects.Create<Label>("Name", choose.Transform);
            choose.screen = _screen;
            _buttons.Add(choose);
        }
        _screen.itemButtons = _buttons;
        var skipButton = UiObjects.Create<SkipChoiceButton>("Skip", canvas.Transform);
        _skip = skipButton.SceneObject.AddComponent<Button>();
        skipButton.button = _skip;
        skipButton.screen = _screen;
        // The seed makes the draws repeatable. Injection comes after the buttons and their screen
        // references are set.
        _f.Inject(_screen, new Random(1));
        _f.Inject(skipButton);

        _f.Meta.ReplaceCurrentLevel(0, new LevelConfig { name = "Level", rerollPrice = 5 });
        _f.Game.ReplaceCombatClock(CombatClockState.ItemPick, CombatClockState.EnemyAttack);
        // Listeners hear of a request through these event systems; without them a request entity
        // would exist but the screen would not open.
        _events = new Systems().Add(new GameEventSystems(_f.Contexts)).Add(new MetaEventSystems(_f.Contexts)).Add(new GameCleanupSystems(_f.Contexts));
        _f.Add(_events);
        _f.GameState.SetState(GameState.Gameplay);
        // Lets the views hear of Gameplay before a test raises its first request.
        _f.Frame();
    }

    /// <summary>
    /// Replaces the whole pool with one new config per name, none of them marked unique.
    /// </summary>
    private void Pool(params string[] kinds) =>
        _f.Game.ReplaceProgressionItems(kinds.Select(k => new WeightedCellItem { item = new CellItemConfig { name = k, displayName = k } }).ToList());

    /// <summary>
    /// Raises a request, passes it on in one frame, then runs 0.6 seconds more. The skip button is
    /// still waiting when this returns, so a test that presses it must run on first.
    /// </summary>
    private void OpenOffer()
    {
        _f.Game.CreateEntity().isOpenItemShopRequest = true;
        _f.Frame();
        _f.Run(0.6f);
    }

    [Fact]
    public void AChoiceAndAQuickSkipMoveTheClockOnceAndCloseTheOffer()
    {
        Pool("Sword", "Gem", "Leaf");
        var moves = 0;
        // Counts additions as they happen, because a request may already be destroyed by the time
        // the test looks at the group.
        _f.Game.GetGroup(GameMatcher.ProgressCombatClockRequest).OnEntityAdded += (_, _, _, _) => moves++;
        OpenOffer();
        Assert.Equal(GameSubState.ItemPick, _f.GameState.CurrentSubState);
        Assert.All(_buttons, b => Assert.NotNull(b.itemConfig));
        // Gets past the skip delay, so the skip press below is stopped by the answered offer and
        // not by a disabled button.
        _f.Run(1f);

        _buttons[1].button!.Press();
        _skip.Press();
        _f.Run(0.7f);

        Assert.Equal(1, moves);
        Assert.Equal(GameSubState.None, _f.GameState.CurrentSubState);
        Assert.Single(_f.Game.GetGroup(GameMatcher.DrawItem).GetEntities());
        Assert.False(_f.Game.hasItemSkipCount);
    }

    [Fact]
    public void AShortPoolLeavesTheExtraButtonsEmptyAndUnpressable()
    {
        Pool("Sword");
        OpenOffer();

        Assert.Equal("Sword", _buttons[0].itemConfig!.displayName);
        Assert.All(_buttons.Skip(1), b =>
        {
            Assert.Null(b.itemConfig);
            Assert.False(b.button!.IsInteractable());
            Assert.Equal("", b.displayName!.Text);
        });
        // A press on an empty button must give no item, whatever the button looks like.
        _buttons[2].button!.Press();
        Assert.Empty(_f.Game.GetGroup(GameMatcher.DrawItem).GetEntities());
    }

    [Fact]
    public void TheSkipButtonWaitsAfterEachOffer()
    {
        Pool("Sword", "Gem", "Leaf");
        // Raised by hand instead of through OpenOffer, whose extra 0.6 seconds would hide the
        // state right after the first frame.
        _f.Game.CreateEntity().isOpenItemShopRequest = true;
        _f.Frame();
        Assert.False(_skip.IsInteractable());
        _f.Run(1.1f);
        Assert.True(_skip.IsInteractable());
    }

    /// <summary>
    /// The first row keeps Gameplay and only changes the sub-state; the second closes the sub-state
    /// and ends the run.
    /// </summary>
    [Theory]
    [InlineData(GameSubState.Revive, GameState.Gameplay)]
    [InlineData(GameSubState.None, GameState.GameOver)]
    public void AnOfferOpenWhenThePlayerFallsOrTheRunEndsIsWithdrawnUnanswered(GameSubState subState, GameState state)
    {
        Pool("Sword", "Gem", "Leaf");
        var moves = 0;
        _f.Game.GetGroup(GameMatcher.ProgressCombatClockRequest).OnEntityAdded += (_, _, _, _) => moves++;
        OpenOffer();
        _f.Run(1f);

        _f.GameState.SetSubState(subState);
        _f.GameState.SetState(state);
        _f.Frame();
        _f.Run(0.6f);

        // Nothing on the screen takes a click any more, and pressing what is left answers nothing.
        Assert.False(_buttons[0].button!.IsInteractable());
        // The skip button may still look pressable as long as the offer behind it is closed; only
        // both together would let a press count.
        Assert.False(_skip.IsInteractable() && _screen.Offer.IsOpen);
        _buttons[0].button!.Press();
        // Goes past the button to the screen itself, so the refusal has to come from the closed
        // offer.
        _screen.Skip();
        Assert.Equal(0, moves);
        Assert.Empty(_f.Game.GetGroup(GameMatcher.DrawItem).GetEntities());
        // Compared to two decimals, which leaves room for the tail of a fade.
        Assert.Equal(0f, _screen.SceneObject.GetComponent<CanvasGroup>()!.Alpha, 2);
    }

    [Fact]
    public void AfterALevelResetTheScreenAndSkipButtonHearOffersAgainAndLeaveRecycledEntitiesAlone()
    {
        // The reset destroys the entities that held the listeners of the screen and the skip
        // button, so both have to register anew.
        _f.Game.Reset();
        // Other features take every destroyed entity the reset put up for reuse and listen for offers on it.
        var outsiders = new List<(GameEntity Holder, Outsider Listener)>();
        // Taking all reusable entities means that one a view might still refer to now belongs to
        // an outsider, where a stale registration or removal would show.
        while (_f.Game.ReusableEntitiesCount > 0)
        {
            var holder = _f.Game.CreateEntity();
            var outsider = new Outsider();
            holder.AddAnyOpenItemShopRequestListener(outsider);
            outsiders.Add((holder, outsider));
        }
        Assert.NotEmpty(outsiders);
        // The clock and the pool went with the reset and have to be set again before an offer can
        // open.
        _f.Game.ReplaceCombatClock(CombatClockState.ItemPick, CombatClockState.EnemyAttack);
        Pool("Sword", "Gem", "Leaf");
        // Gameplay is already the current state, so the detour through the menu is what gives the
        // views a real change to hear.
        _f.GameState.SetState(GameState.MainMenu);
        _f.Frame();
        _f.GameState.SetState(GameState.Gameplay);
        _f.Frame();

        _f.Game.CreateEntity().isOpenItemShopRequest = true;
        _f.Frame();

        Assert.True(_screen.Offer.IsOpen);
        Assert.Equal(GameSubState.ItemPick, _f.GameState.CurrentSubState);
        Assert.False(_skip.IsInteractable());
        var holders = _f.Game.GetGroup(GameMatcher.AnyOpenItemShopRequestListener).GetEntities();
        // One holder each: none would mean the view is deaf to offers, two that it would answer
        // one offer twice.
        Assert.Single(holders, h => h.anyOpenItemShopRequestListener.value.Contains(_screen));
        Assert.Single(holders, h => h.anyOpenItemShopRequestListener.value.Any(l => l is SkipChoiceButton));
        // Each outsider heard the single request once, and its entity lists no listener but its
        // own.
        Assert.All(outsiders, o =>
        {
            Assert.Equal(1, o.Listener.Heard);
            Assert.Equal([o.Listener], o.Holder.anyOpenItemShopRequestListener.value);
        });
    }
}
