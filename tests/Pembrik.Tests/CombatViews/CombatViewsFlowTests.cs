/*
 * Plays the booted game up to the first enemy and checks what the player sees and feels during the
 * fight. Tests change the entities, or post a request entity, then let the game settle and read
 * the views by object name. PlayedToFirstEnemy is the common start, and its caller owns and
 * disposes the harness. SpinUntil carries a fight on through real presses of Spin, while
 * FindSystem digs a system out of the nested system tree.
 */
using Pembrik.Common.Gui;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Platform.Haptics;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Ui;
using Pembrik.Features.CombatViews;
using Pembrik.Features.Fight.Health;
using Pembrik.Features.Turns;
using Pembrik.Features.Turns.Views;
using Pembrik.Scenes;
using Pembrik.Scenes.Interface;
using Pembrik.Scenes.Level;
using Pembrik.Tests.Flow;

namespace Pembrik.Tests.CombatViews;

/// <summary>The fight's feedback in the booted game: the health warning, one vibration a hit, the camera shake, the turn marks.</summary>
public class CombatViewsFlowTests
{
    private static GameHarness PlayedToFirstEnemy(bool development = false)
    {
        // The enemy entity appears some time after Play is pressed, so the helper waits for it and
        // then settles once more to let the views catch up.
        var game = new GameHarness(development);
        game.BootToMainMenu();
        game.ClickButton(MainMenuScreen.PlayButton);
        game.StepUntil(() => game.Contexts.game.GetEntities().Any(e => e.isEnemy), "the first enemy");
        game.Settle();
        return game;
    }

    /// <summary>
    /// The hero's maximum is 21, so a third is 7: 7 already warns and 8 does not yet. The lost part
    /// is the maximum less the health, as in 21 - 8 = 13.
    /// </summary>
    [Theory]
    [InlineData(21, false, "21/21", "0/21")]
    [InlineData(8, false, "8/21", "13/21")]
    [InlineData(7, true, "7/21", "14/21")]
    [InlineData(15, false, "15/21", "6/21")]
    public void TheHealthBarWarnsAtAThirdAndTheLabelCountsTheLoss(int health, bool warning, string bar, string lost)
    {
        using var game = PlayedToFirstEnemy();
        game.Contexts.game.playerEntity!.ReplaceHealth(health);
        game.Settle();

        var view = game.Find("Player Health").GetComponent<PlayerHealthBar>()!;
        Assert.Equal(warning, view.IsWarning);
        Assert.Equal(bar, game.Find("Health Text").GetComponent<Label>()!.Text);
        Assert.Equal(lost, new PlayerHealthText(health, 21).Lost);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHitVibratesOnceHoweverManyPopupsTheSceneHolds(bool onEnemy)
    {
        using var game = PlayedToFirstEnemy(development: true);
        var device = (SilentHapticsDevice)game.CoreContainer.Resolve<IHapticsDevice>();
        var heavy = 0;
        // Other patterns are ignored, so a further light vibration would not upset the count. The
        // handler is attached before the hit is requested, or the vibration would be missed.
        device.Played += pattern => heavy += pattern == HapticPattern.HeavyImpact ? 1 : 0;
        var fight = game.Contexts.game;
        // This is the condition that gives the test its meaning: with a single popup, one
        // vibration per popup and one per hit would look the same.
        Assert.True(fight.GetEntities().Count(e => e.hasSceneNode && e.sceneNode.instance.GetComponentInChildren<DamagePopup>() != null) >= 2);
        var target = onEnemy ? fight.GetEntities().Single(e => e.isEnemy) : fight.playerEntity!;

        fight.CreateEntity().AddDealDamageRequest(target, 2);
        game.Settle();

        Assert.Equal(1, heavy);
    }

    [Fact]
    public void ASecondCriticalHitReplacesTheRunningShakeAndTheCameraSettlesBack()
    {
        using var game = PlayedToFirstEnemy();
        var shaker = FindSystem<CameraShakeOnCriticalSystem>(game.CoreContainer.Resolve<Core.VariableStepSystems>());
        // The camera is searched on the root objects themselves, not among their children, and its
        // place is noted before any shake has moved it.
        var camera = game.Host.Scenes.LoadedScenes.SelectMany(s => s.GetRootObjects()).Select(o => o.GetComponent<Camera>()).First(c => c != null)!;
        var rest = camera.Transform.Position;
        var player = game.Contexts.game.playerEntity!;

        player.isCriticalHitRequest = true;
        // The short settle catches the shake while it still runs; the longer one further down
        // gives it time to end.
        game.Settle(2);
        var first = shaker.Shake;
        Assert.NotNull(first);
        player.isCriticalHitRequest = true;
        game.Settle(2);

        // The old shake has to be ended and not merely forgotten, since two running shakes would
        // both move the same camera.
        Assert.False(first!.IsActive, "the first shake was killed");
        Assert.NotNull(shaker.Shake);
        Assert.NotSame(first, shaker.Shake);
        game.Settle(40);
        Assert.Null(shaker.Shake);
        // The comparison is exact, so a shake that leaves even a small offset behind fails here.
        Assert.Equal(rest, camera.Transform.Position);
    }

    [Fact]
    public void TheTurnMarksFollowTheMarkerAndNewTurnShowsFromTheSecondPlayerTurnOn()
    {
        using var game = PlayedToFirstEnemy();
        var badge = game.Find(FightInterface.TurnBadgeName);
        var call = game.Find("New Turn").GetComponent<TurnLabel>()!;
        var meta = game.Contexts.meta;
        Assert.Equal(UiPalette.Points, badge.GetComponent<Image>()!.Color);
        Assert.False(call.IsShowing, "the first turn of a run is not announced");

        // A request entity in the meta context passes the turn on, without playing the fight. The
        // count stays at 1 through the enemies' turn and goes up when the player's turn returns,
        // so it numbers the rounds from the player's side.
        meta.CreateEntity().isNextTurnRequest = true;
        game.Settle();
        Assert.Equal((TurnType.Enemy, 1), (meta.turn.value, meta.turnCount.value));
        Assert.Equal(UiPalette.Border, badge.GetComponent<Image>()!.Color);
        Assert.Equal(0f, badge.GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(call.IsShowing, "the enemies' turn is not announced");

        // This second request hands the turn back to the player, the first change that is
        // announced.
        meta.CreateEntity().isNextTurnRequest = true;
        game.Settle();
        Assert.True(call.IsShowing);
        Assert.Equal(TurnLabel.Text, game.Find("New Turn").GetComponentInChildren<Label>()!.Text);
        Assert.Equal(1f, badge.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void TheBadgeAndTheCallFollowTheFightToTheEnemiesAndBack()
    {
        using var game = PlayedToFirstEnemy();
        var meta = game.Contexts.meta;
        var call = game.Find("New Turn").GetComponent<TurnLabel>()!;
        // Reads the alpha anew at each call, because the badges are hidden by fading their
        // CanvasGroup and can still be found by name.
        float Shown(string badge) => game.Find(badge).GetComponent<CanvasGroup>()!.Alpha;

        // Here the turn changes through the fight itself, not through a request made by the test.
        SpinUntil(game, CombatClockState.EnemyAttack);
        game.Settle();
        Assert.Equal(TurnType.Enemy, meta.turn.value);
        Assert.True((Shown(FightInterface.TurnBadgeName), Shown(FightInterface.EnemyTurnBadgeName)) == (0f, 1f),
            "while the enemies strike their badge shows, and the player's does not");

        // ItemPick follows the enemies' attack, so reaching it means the turn is back with the
        // player.
        game.StepUntil(() => game.GameState.CurrentSubState == GameSubState.ItemPick, "the item offer", 1200);
        game.Settle();
        Assert.Equal((TurnType.Player, 2), (meta.turn.value, meta.turnCount.value));
        Assert.True((Shown(FightInterface.TurnBadgeName), Shown(FightInterface.EnemyTurnBadgeName)) == (1f, 0f),
            "back on the player's turn only the player's badge shows");
        Assert.True(call.IsShowing, "the turn coming back is announced");
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void EveryHealthLeftShowsInTheHealthyOrTheHurtColourNeverABlendOfThem()
    {
        using var game = PlayedToFirstEnemy();
        var enemy = game.Contexts.game.GetEntities().Single(e => e.isEnemy);
        var enemyBar = enemy.transform.instance.SceneObject.GetComponentInChildren<EnemyHealthBar>()!.healthBar!;
        var player = game.Contexts.game.playerEntity!;
        var heroBar = game.Find("Player Health").GetComponent<PlayerHealthBar>()!.fillImage!;
        // The colours are passed as functions so that they are read after each change of health; a
        // plain value would keep the colour from the start.
        foreach (var (who, entity, color) in new (string, GameEntity, Func<Color>)[]
                 { ("enemy", enemy, () => enemyBar.Color), ("hero", player, () => heroBar.Color) })
        {
            var max = entity.maxHealth.value;
            // The walk ends at 1, so the death that comes with 0 stays out of it.
            for (var health = max; health >= 1; health--)
            {
                entity.ReplaceHealth(health);
                // One step is all the bar gets, so a colour that fades from one to the other would
                // be caught halfway.
                game.Settle(1);
                // Exactly half already counts as hurt: of 20, 11 is healthy and 10 is not; of 21
                // the border also lies between 11 and 10.
                var expected = health * 2 > max ? HealthBarColor.Full : HealthBarColor.Low;
                Assert.True(color() == expected, $"the {who}'s bar at {health}/{max} is {color()}, not the palette's {expected}");
            }
        }
    }

    [Fact]
    public void TheEnemysBarShowsItsHealthAndAHealRisesOverTheHeroInsideTheStrip()
    {
        using var game = PlayedToFirstEnemy();
        var enemy = game.Contexts.game.GetEntities().Single(e => e.isEnemy);
        var number = enemy.transform.instance.SceneObject.GetComponentInChildren<EnemyHealthBar>()!.healthText!;
        Assert.Equal(enemy.health.value.ToString(System.Globalization.CultureInfo.InvariantCulture), number.Text);
        enemy.ReplaceHealth(enemy.health.value - 3);
        game.Settle();
        Assert.Equal(enemy.health.value.ToString(System.Globalization.CultureInfo.InvariantCulture), number.Text);
        Assert.True(number.IsActiveAndEnabled, "the number shows with the bar");

        var player = game.Contexts.game.playerEntity!;
        // The view has to see 10 before it sees 15. Without the settle in between, it would
        // compare 15 with the earlier health and find no rise of 5. The drop itself shows no
        // number, so a single one is expected.
        player.ReplaceHealth(10);
        game.Settle();
        player.ReplaceHealth(15);
        game.Settle(1);
        var numbers = game.Find("Health Numbers").GetComponent<HealthChangeNumbers>()!;
        var heal = Assert.Single(numbers.Showing);
        Assert.Equal("+5", heal.Text);
        var camera = Features.Onboarding.ScreenPlacement.MainCamera(game.Host.Scenes)!;
        // The hero's place is taken once, before the loop, as the line the number has to keep to
        // while it rises.
        var heroX = camera.WorldToScreen(new System.Numerics.Vector2(player.transform.instance.Position.X, 0)).X;
        // Each step of the number's life is checked, until its object is switched off, because it
        // could leave the strip at the end of its rise. Y grows downwards here, so the top edge is
        // compared with StripTop and the bottom edge with StripBottom.
        while (heal.SceneObject.ActiveSelf)
        {
            var at = heal.RectTransform.ScreenRect;
            Assert.True(at.Y >= FightLayout.StripTop && at.Y + at.Height <= FightLayout.StripBottom,
                $"the heal number at {at} left the fight strip ({FightLayout.StripTop}-{FightLayout.StripBottom})");
            Assert.True(MathF.Abs(at.Center.X - heroX) < 1f, $"the heal number at {at} is not over the hero at x {heroX}");
            game.Host.Step(1);
        }

        // A revive refills the bar in place: the refill shows as a heal, and the next hit shows none.
        player.ReplaceHealth(0);
        game.Settle();
        // Writing the value directly, without ReplaceHealth, raises no change of the component;
        // the isRevive flag is what tells the view about the refill.
        player.health.value = player.maxHealth.value;
        player.isRevive = true;
        game.Settle(1);
        Assert.Equal($"+{player.maxHealth.value}", Assert.Single(numbers.Showing).Text);
        // The refill's number must have gone before the hit, or the empty check would find it.
        game.Host.Step(60);
        // The view has to remember the refilled health. If it still compared with 0, a hit down to
        // 18 of 21 would show as a heal of 18.
        player.ReplaceHealth(player.maxHealth.value - 3);
        game.Settle(1);
        Assert.Empty(numbers.Showing);
    }

    /// <summary>Spins whenever Spin can be pressed until the clock enters the state.</summary>
    internal static void SpinUntil(GameHarness game, CombatClockState state)
    {
        // The button is looked up once, so it must stay the same object for the whole wait.
        var spin = game.Find(BoardBuilder.SpinButtonName).GetComponent<Button>()!;
        game.StepUntil(() =>
        {
            // The press comes before the state is checked, and a locked button just lets the step
            // pass. The state is seen between steps, so one that is entered and left within a
            // single step would be missed.
            if (spin.IsInteractable())
                game.ClickButton(BoardBuilder.SpinButtonName);
            return game.Contexts.game.combatClock.current == state;
        }, $"the clock in {state}", 3000);
    }

    private static T FindSystem<T>(ISystem root) where T : class, ISystem =>
        Search<T>(root) ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    /// <summary>
    /// Goes depth first and tries the node itself before its children. Select is lazy, so the
    /// search stops at the first match; a leaf of another type gives null, which FindSystem turns
    /// into an exception.
    /// </summary>
    private static T? Search<T>(ISystem root) where T : class, ISystem =>
        root as T ?? (root as Systems)?.Children.Select(Search<T>).FirstOrDefault(s => s != null);
}
