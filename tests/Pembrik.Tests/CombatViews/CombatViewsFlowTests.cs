using Pembrik.Engine.Ecs;
using Pembrik.Engine.Platform.Haptics;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Ui;
using Pembrik.Features.CombatViews;
using Pembrik.Features.Fight.Health;
using Pembrik.Features.Turns.Views;
using Pembrik.Scenes;
using Pembrik.Scenes.Interface;
using Pembrik.Tests.Flow;

namespace Pembrik.Tests.CombatViews;

/// <summary>The fight's feedback in the booted game: the health warning, one vibration a hit, the camera shake, the turn marks.</summary>
public class CombatViewsFlowTests
{
    private static GameHarness PlayedToFirstEnemy(bool development = false)
    {
        var game = new GameHarness(development);
        game.BootToMainMenu();
        game.ClickButton(MainMenuScreen.PlayButton);
        game.StepUntil(() => game.Contexts.game.GetEntities().Any(e => e.isEnemy), "the first enemy");
        game.Settle();
        return game;
    }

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
        device.Played += pattern => heavy += pattern == HapticPattern.HeavyImpact ? 1 : 0;
        var fight = game.Contexts.game;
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
        var camera = game.Host.Scenes.LoadedScenes.SelectMany(s => s.GetRootObjects()).Select(o => o.GetComponent<Camera>()).First(c => c != null)!;
        var rest = camera.Transform.Position;
        var player = game.Contexts.game.playerEntity!;

        player.isCriticalHitRequest = true;
        game.Settle(2);
        var first = shaker.Shake;
        Assert.NotNull(first);
        player.isCriticalHitRequest = true;
        game.Settle(2);

        Assert.False(first!.IsActive, "the first shake was killed");
        Assert.NotNull(shaker.Shake);
        Assert.NotSame(first, shaker.Shake);
        game.Settle(40);
        Assert.Null(shaker.Shake);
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

        meta.CreateEntity().isNextTurnRequest = true;
        game.Settle();
        Assert.Equal((TurnType.Enemy, 1), (meta.turn.value, meta.turnCount.value));
        Assert.Equal(UiPalette.Border, badge.GetComponent<Image>()!.Color);
        Assert.Equal(0f, badge.GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(call.IsShowing, "the enemies' turn is not announced");

        meta.CreateEntity().isNextTurnRequest = true;
        game.Settle();
        Assert.True(call.IsShowing);
        Assert.Equal(TurnLabel.Text, game.Find("New Turn").GetComponentInChildren<Label>()!.Text);
        Assert.Equal(1f, badge.GetComponent<CanvasGroup>()!.Alpha);
    }

    private static T FindSystem<T>(ISystem root) where T : class, ISystem =>
        Search<T>(root) ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    private static T? Search<T>(ISystem root) where T : class, ISystem =>
        root as T ?? (root as Systems)?.Children.Select(Search<T>).FirstOrDefault(s => s != null);
}
