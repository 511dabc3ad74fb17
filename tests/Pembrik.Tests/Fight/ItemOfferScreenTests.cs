using Pembrik.Engine.Ecs;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Content.Configs;
using Pembrik.Features.CombatClock;
using Pembrik.Features.GameStateMachine;
using Pembrik.Features.ItemChoice;

namespace Pembrik.Tests.Fight;

public class ItemOfferScreenTests
{
    /// <summary>Some other feature's listener, on an entity of its own.</summary>
    private sealed class Outsider : IAnyOpenItemShopRequestListener
    {
        public int Heard;

        public void OnAnyOpenItemShopRequest(GameEntity entity) => Heard++;
    }

    private readonly FightFixture f = new();
    private readonly ItemChoiceScreenView screen;
    private readonly List<ChooseItemButton> buttons = new();
    private readonly Button skip;
    private readonly Systems events;

    public ItemOfferScreenTests()
    {
        f.PlayerConfig.skipButtonDelay = 1f;
        var canvas = UiObjects.CreateCanvas(f.Scene, "Offer");
        screen = canvas.SceneObject.AddComponent<ItemChoiceScreenView>();
        for (var i = 0; i < 3; i++)
        {
            var choose = UiObjects.Create<ChooseItemButton>($"Item {i}", canvas.Transform);
            choose.SceneObject.AddComponent<CanvasGroup>();
            choose.button = choose.SceneObject.AddComponent<Button>();
            choose.displayName = UiObjects.Create<Label>("Name", choose.Transform);
            choose.screen = screen;
            buttons.Add(choose);
        }
        screen.itemButtons = buttons;
        var skipButton = UiObjects.Create<SkipChoiceButton>("Skip", canvas.Transform);
        skip = skipButton.SceneObject.AddComponent<Button>();
        skipButton.button = skip;
        skipButton.screen = screen;
        f.Inject(screen, new Random(1));
        f.Inject(skipButton);

        f.Meta.ReplaceCurrentLevel(0, new LevelConfig { name = "Level", rerollPrice = 5 });
        f.Game.ReplaceCombatClock(CombatClockState.ItemPick, CombatClockState.EnemyAttack);
        events = new Systems().Add(new GameEventSystems(f.Contexts)).Add(new MetaEventSystems(f.Contexts)).Add(new GameCleanupSystems(f.Contexts));
        f.Add(events);
        f.GameState.SetState(GameState.Gameplay);
        f.Frame();
    }

    private void Pool(params string[] kinds) =>
        f.Game.ReplaceProgressionItems(kinds.Select(k => new WeightedCellItem { item = new CellItemConfig { name = k, displayName = k } }).ToList());

    private void OpenOffer()
    {
        f.Game.CreateEntity().isOpenItemShopRequest = true;
        f.Frame();
        f.Run(0.6f);
    }

    [Fact]
    public void A_choice_and_a_quick_skip_move_the_clock_once_and_close_the_offer()
    {
        Pool("Sword", "Gem", "Leaf");
        var moves = 0;
        f.Game.GetGroup(GameMatcher.ProgressCombatClockRequest).OnEntityAdded += (_, _, _, _) => moves++;
        OpenOffer();
        Assert.Equal(GameSubState.ItemPick, f.GameState.CurrentSubState);
        Assert.All(buttons, b => Assert.NotNull(b.itemConfig));
        f.Run(1f);

        buttons[1].button!.Press();
        skip.Press();
        f.Run(0.7f);

        Assert.Equal(1, moves);
        Assert.Equal(GameSubState.None, f.GameState.CurrentSubState);
        Assert.Single(f.Game.GetGroup(GameMatcher.DrawItem).GetEntities());
        Assert.False(f.Game.hasItemSkipCount);
    }

    [Fact]
    public void A_short_pool_leaves_the_extra_buttons_empty_and_unpressable()
    {
        Pool("Sword");
        OpenOffer();

        Assert.Equal("Sword", buttons[0].itemConfig!.displayName);
        Assert.All(buttons.Skip(1), b =>
        {
            Assert.Null(b.itemConfig);
            Assert.False(b.button!.IsInteractable());
            Assert.Equal("", b.displayName!.Text);
        });
        buttons[2].button!.Press();
        Assert.Empty(f.Game.GetGroup(GameMatcher.DrawItem).GetEntities());
    }

    [Fact]
    public void The_skip_button_waits_after_each_offer()
    {
        Pool("Sword", "Gem", "Leaf");
        f.Game.CreateEntity().isOpenItemShopRequest = true;
        f.Frame();
        Assert.False(skip.IsInteractable());
        f.Run(1.1f);
        Assert.True(skip.IsInteractable());
    }

    [Theory]
    [InlineData(GameSubState.Revive, GameState.Gameplay)]
    [InlineData(GameSubState.None, GameState.GameOver)]
    public void An_offer_open_when_the_player_falls_or_the_run_ends_is_withdrawn_unanswered(GameSubState subState, GameState state)
    {
        Pool("Sword", "Gem", "Leaf");
        var moves = 0;
        f.Game.GetGroup(GameMatcher.ProgressCombatClockRequest).OnEntityAdded += (_, _, _, _) => moves++;
        OpenOffer();
        f.Run(1f);

        f.GameState.SetSubState(subState);
        f.GameState.SetState(state);
        f.Frame();
        f.Run(0.6f);

        // Nothing on the screen takes a click any more, and pressing what is left answers nothing.
        Assert.False(buttons[0].button!.IsInteractable());
        Assert.False(skip.IsInteractable() && screen.Offer.IsOpen);
        buttons[0].button!.Press();
        screen.Skip();
        Assert.Equal(0, moves);
        Assert.Empty(f.Game.GetGroup(GameMatcher.DrawItem).GetEntities());
        Assert.Equal(0f, screen.SceneObject.GetComponent<CanvasGroup>()!.Alpha, 2);
    }

    [Fact]
    public void After_a_level_reset_the_screen_and_skip_button_hear_offers_again_and_leave_recycled_entities_alone()
    {
        f.Game.Reset();
        // Other features take every destroyed entity the reset put up for reuse and listen for offers on it.
        var outsiders = new List<(GameEntity Holder, Outsider Listener)>();
        while (f.Game.ReusableEntitiesCount > 0)
        {
            var holder = f.Game.CreateEntity();
            var outsider = new Outsider();
            holder.AddAnyOpenItemShopRequestListener(outsider);
            outsiders.Add((holder, outsider));
        }
        Assert.NotEmpty(outsiders);
        f.Game.ReplaceCombatClock(CombatClockState.ItemPick, CombatClockState.EnemyAttack);
        Pool("Sword", "Gem", "Leaf");
        f.GameState.SetState(GameState.MainMenu);
        f.Frame();
        f.GameState.SetState(GameState.Gameplay);
        f.Frame();

        f.Game.CreateEntity().isOpenItemShopRequest = true;
        f.Frame();

        Assert.True(screen.Offer.IsOpen);
        Assert.Equal(GameSubState.ItemPick, f.GameState.CurrentSubState);
        Assert.False(skip.IsInteractable());
        var holders = f.Game.GetGroup(GameMatcher.AnyOpenItemShopRequestListener).GetEntities();
        Assert.Single(holders, h => h.anyOpenItemShopRequestListener.value.Contains(screen));
        Assert.Single(holders, h => h.anyOpenItemShopRequestListener.value.Any(l => l is SkipChoiceButton));
        Assert.All(outsiders, o =>
        {
            Assert.Equal(1, o.Listener.Heard);
            Assert.Equal([o.Listener], o.Holder.anyOpenItemShopRequestListener.value);
        });
    }
}
