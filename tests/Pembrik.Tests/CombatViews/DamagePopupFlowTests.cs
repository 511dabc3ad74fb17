/*
 * Plays the booted game up to its first enemy, raises damage requests and checks which character's
 * popup answers and where the number lands. The first test reads the popup's copy in the scene, in
 * world units; the second installs a recording renderer and reads the text that was drawn, in
 * screen units. Both put a damage request entity into the game context and then settle, because
 * steps must pass before the number can be looked at.
 */
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Ui;
using Pembrik.Features.CombatViews;
using Pembrik.Scenes;
using Pembrik.Scenes.Interface;
using Pembrik.Tests.Flow;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.CombatViews;

/// <summary>Damage numbers in the booted game: each hit rises over the one who took it, the player as the enemies.</summary>
public class DamagePopupFlowTests
{
    /// <summary>
    /// The first enemy exists some time after the play button is clicked, so the wait is on the
    /// entity itself and not on a number of steps. The caller owns the returned game and disposes
    /// it.
    /// </summary>
    private static GameHarness PlayedToFirstEnemy()
    {
        var game = new GameHarness();
        game.BootToMainMenu();
        game.ClickButton(MainMenuScreen.PlayButton);
        game.StepUntil(() => game.Contexts.game.GetEntities().Any(e => e.isEnemy), "the first enemy");
        game.Settle();
        return game;
    }

    private static DamagePopup PopupOf(GameEntity character) =>
        character.sceneNode.instance.GetComponentInChildren<DamagePopup>()!;

    /// <summary>
    /// Both directions are covered, and the amount 0 pins that a hit without damage still shows the
    /// text "0".
    /// </summary>
    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void AHitShowsItsNumberOnlyOverTheOneHit(bool onEnemy, int amount)
    {
        using var game = PlayedToFirstEnemy();
        var player = game.Contexts.game.playerEntity!;
        var enemy = game.Contexts.game.GetEntities().Single(e => e.isEnemy);
        var (hit, other) = onEnemy ? (enemy, player) : (player, enemy);

        game.Contexts.game.CreateEntity().AddDealDamageRequest(hit, amount);
        game.Settle(6);

        var shown = PopupOf(hit).LastCopy;
        Assert.NotNull(shown);
        Assert.Equal(amount.ToString(), shown!.Text);
        Assert.True(shown.IsActiveAndEnabled, "the number is shown");
        Assert.True(shown.Color.A > 0, "the number fades in");
        Assert.Equal(255, shown.Color.R);
        var over = shown.Transform.Position.Y - hit.transform.instance.Position.Y;
        Assert.True(over > 0.5f, $"the number is over the head of the one hit, {over} units above it");
        Assert.True(Math.Abs(shown.Transform.Position.X - hit.transform.instance.Position.X) < 1f, "and beside no one else");
        // Nobody else has been hit in this fresh game, so a copy on the other character could only
        // come from this request.
        Assert.Null(PopupOf(other).LastCopy);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void TheDamageNumberIsDrawnOverTheEnemyHit()
    {
        using var game = PlayedToFirstEnemy();
        var renderer = new TextRecordingRenderer();
        // The recorder must be in place before the request, or the frames with the number would go
        // unrecorded.
        SceneRenderer.Install(game.Host.Runtime, renderer, DrawResources.Empty());
        var enemy = game.Contexts.game.GetEntities().Single(e => e.isEnemy);

        game.Contexts.game.CreateEntity().AddDealDamageRequest(enemy, 7);
        game.Settle(12);

        var drawn = renderer.Texts.Where(t => t.Text == "7").ToList();
        Assert.Single(drawn);
        var enemyOnScreen = FightLayout.Projection.WorldToScreen(new(enemy.transform.instance.Position.X, enemy.transform.instance.Position.Y));
        // Screen Y grows downwards, so "over the enemy" means a Y more than 40 smaller than the
        // one it stands at.
        Assert.True(drawn[0].Position.Y < enemyOnScreen.Y - 40, $"drawn at {drawn[0].Position}, the enemy stands at {enemyOnScreen}");
        Assert.True(drawn[0].FontSize >= 18, $"font {drawn[0].FontSize}");
        Assert.True(drawn[0].Color.A > 0);

        // Late in its flight it is still under the HUD's health row, never on the player's own bar.
        game.Settle(36);
        var late = renderer.Texts.Where(t => t.Text == "7").ToList();
        Assert.Single(late);
        var healthRowBottom = FightLayout.HealthRowTop + FightLayout.HealthRowHeight;
        Assert.True(late[0].Position.Y >= healthRowBottom, $"drawn at {late[0].Position}, the health row ends at {healthRowBottom}");
    }
}
