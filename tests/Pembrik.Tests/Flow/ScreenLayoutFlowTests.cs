/*
 * Checks the layout of the running game by measuring it: rectangles, scales and opacity are read
 * from scene objects after the game has been stepped to a given moment. The screen tests drive a
 * harness from the main menu into a run, a result card, the backpack or a tutorial, wait on a
 * condition, settle, and only then compare. Two theories take their cases from the loaded enemy
 * content and build the characters straight from templates, without a whole game. Where a
 * rectangle cannot tell where words land, a recording renderer is installed before booting and the
 * drawn texts are compared instead.
 */
using System.Numerics;
using Pembrik.Content;
using Pembrik.Content.Configs;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Backpack;
using Pembrik.Features.Fight.Health;
using Pembrik.Features.Pause;
using Pembrik.Features.Resources;
using Pembrik.Scenes;

using Pembrik.Scenes.Interface;
using Pembrik.Scenes.Level;

namespace Pembrik.Tests.Flow;

/// <summary>Where things stand on the real screens, and what shows through what.</summary>
public class ScreenLayoutFlowTests
{
    /// <summary>
    /// Reads the rectangle as it stands at the moment of the call, so step or settle the game
    /// first. The named object must carry a RectTransform, or the cast throws.
    /// </summary>
    private static Rect At(GameHarness game, string name) => ((RectTransform)game.Find(name).Transform).ScreenRect;

    /// <summary>
    /// The part shared by both must be the whole of the inner one: with inner spanning 10 to 20 and
    /// outer 0 to 15, the overlap ends at 15 and the answer is false. Shared edges still count as
    /// inside.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) => outer.Intersect(inner) == inner;

    /// <summary>
    /// The strongest opacity among the panel's active, non-empty labels, as their canvas groups
    /// leave it. Zero therefore means that no label shows, while 1 means that at least one shows in
    /// full. With no such label Max throws, so call it only on a panel that is open.
    /// </summary>
    private static float Shown(SceneObject panel) => panel.GetComponentsInChildren<Label>()
        .Where(label => label.SceneObject.ActiveInHierarchy && label.Text.Length > 0)
        .Max(label => CanvasGroup.StateAt(label.SceneObject).Alpha);

    /// <summary>
    /// Hands over a game with a fight under way, which the caller owns and must dispose. Waiting
    /// for an enemy entity matters because pressing Play only starts the way into the run.
    /// </summary>
    private static GameHarness InARun()
    {
        var game = new GameHarness();
        game.BootToMainMenu();
        game.ClickButton(MainMenuScreen.PlayButton);
        game.StepUntil(() => game.Contexts.game.GetEntities().Any(e => e.isEnemy), "the first enemy");
        return game;
    }

    [Fact]
    public void ThePauseStandsAloneOverAnOfferOrTheRevivePanelAndGivesThemBackOnResume()
    {
        using var game = InARun();
        var pause = game.CoreContainer.Resolve<PauseService>();
        // The condition also plays: whenever the spin button answers, it presses it and returns
        // false. The item pick is checked first, so nothing is spun once the offer is up, and the
        // wait ends only when Skip can be pressed.
        game.StepUntil(() =>
        {
            if (game.GameState.CurrentSubState == GameSubState.ItemPick)
                return game.Find(OfferScreen.SkipButton).GetComponent<Button>()!.IsInteractable();
            if (game.Find(BoardBuilder.SpinButtonName).GetComponent<Button>()!.IsInteractable())
                game.ClickButton(BoardBuilder.SpinButtonName);
            return false;
        }, "the item offer", 60 * 60);
        game.Settle(30);
        // Later steps pick from this list by index, 0 for the offer and 1 for the revive panel, so
        // its order counts.
        var panels = new[] { "Item Offer", "Revive", "Tutorials" }.Select(game.Find).ToList();
        var offer = panels[0];
        Assert.Equal(1f, Shown(offer));

        pause.SetPause(true);
        game.Settle();
        // Reads each panel's own group rather than Shown, which would throw for a panel that has
        // no active label at this point.
        Assert.All(panels, panel => Assert.Equal(0f, CanvasGroup.StateAt(panel).Alpha));
        pause.SetPause(false);
        game.Settle();
        Assert.Equal(1f, Shown(offer));

        game.ClickButton(OfferScreen.SkipButton);
        var player = game.Contexts.game.playerEntity!;
        // The death is staged by hand, with health at zero and the killed flag set, and the wait
        // then leaves it to the game to open the revive window.
        player.ReplaceHealth(0);
        player.isKilled = true;
        game.StepUntil(() => game.IsOpen(RevivePanel.WindowName), "the revive window");
        game.Settle(30);
        var revive = panels[1];
        Assert.Equal(1f, Shown(revive));
        pause.SetPause(true);
        game.Settle();
        Assert.Equal(0f, Shown(revive));
        pause.SetPause(false);
        game.Settle();
        Assert.Equal(1f, Shown(revive));
    }

    [Fact]
    public void ThePausesTitleAndButtonsStandOnItsOwnCardClearOfTheFight()
    {
        using var game = InARun();
        game.CoreContainer.Resolve<PauseService>().SetPause(true);
        game.Settle(30);
        var card = At(game, PauseOverlay.CardName);
        // Full alpha on the card's image keeps the fight from showing through behind the title and
        // buttons.
        Assert.Equal(255, game.Find(PauseOverlay.CardName).GetComponent<Image>()!.Color.A);
        foreach (var part in new[] { "Paused", PauseOverlay.ResumeButton, SettingsScreen.PauseOpenButton, PauseOverlay.GiveUpButtonName })
            Assert.True(Inside(At(game, part), card), $"'{part}' at {At(game, part)} sticks out of the pause's card at {card}");
    }

    [Fact]
    public void TheLevelWipeZoomsInWhileItsTitleKeepsItsOwnSize()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        game.Continue();
        var (title, zoom) = ((RectTransform)game.Find(TransitionCover.TitleName).Transform, (RectTransform)game.Find(TransitionCover.ZoomName).Transform);
        var (largestTitle, largestZoom) = (0f, 0f);
        // The cover has to be up before the loop below starts; otherwise the loop would end at
        // once and both maxima would stay 0.
        game.StepUntil(() => game.IsCovered, "the level-load cover");
        while (game.IsCovered)
        {
            game.Host.Step(1);
            largestTitle = MathF.Max(largestTitle, title.ScreenScale);
            largestZoom = MathF.Max(largestZoom, zoom.ScreenScale);
        }

        Assert.True(largestZoom > 2, $"the wipe zoomed in from {largestZoom} only");
        // Compared to two decimals, so 1.004 passes and 1.02 does not.
        Assert.Equal(1f, largestTitle, 2);
    }

    [Fact]
    public void TheBonusAndTheRunsTallyStandTogetherInTheMiddleOfTheResultCard()
    {
        using var game = new GameHarness(development: true);
        var renderer = new Support.TextRecordingRenderer();
        SceneRenderer.Install(game.Host.Runtime, renderer, DrawResources.Empty());
        game.BootToMainMenu();
        game.ClickButton(MainMenuScreen.PlayButton);
        game.Settle();
        game.Setup.Console!.Execute("FinishLevel Success");
        game.StepUntil(() => game.State == GameState.GameOver, "game over");
        game.Settle(90);
        var (caption, amount) = (At(game, "Bonus Caption"), At(game, GameOverReward.BonusName));
        Assert.NotEqual("", game.Find(GameOverReward.BonusName).GetComponent<Label>()!.Text);
        Assert.Equal(caption.Right, amount.X, 1);
        // The midpoint of the pair must be the card's centre: a caption from 100 to 200 and an
        // amount from 200 to 260 are centred on 180.
        Assert.Equal(At(game, "Game Over").Center.X, (caption.X + amount.Right) / 2, 1);
        // The run's coins and gems under it make one row in the middle too, as drawn: the coins' words are far
        // longer than the gems'.
        var (coins, gems) = (Drawn(GameOverReward.TallyCoinsName), Drawn(GameOverReward.TallyGemsName));
        Assert.Equal(coins.Right + GameOverReward.TallyGap, gems.X, 1);
        Assert.Equal(At(game, "Game Over").Center.X, (coins.X + gems.Right) / 2, 1);

        (float X, float Right) Drawn(string name)
        {
            // Takes the span from what was drawn, starting at the text's position and adding its
            // measured width, not from the label's rectangle. Single demands that exactly one
            // drawn text equals the label's, so the coins' and gems' words must differ.
            var label = game.Find(name).GetComponent<Label>()!;
            var text = renderer.Texts.Single(t => t.Text == label.Text);
            return (text.Position.X, text.Position.X + renderer.MeasureWidth(text.Text, text.FontSize));
        }
    }

    [Fact]
    public void DiscardingTheLastCopyOfAnItemClosesItsGapInTheBackpackAndThePriceKeepsToItsWords()
    {
        using var game = BoardGame.Playing();
        // The wallet is given the level's own removal price, so the discard can be paid for
        // whatever the content sets.
        var price = game.Contexts.meta.currentLevel.levelConfig.removeItemPrice;
        game.CoreContainer.Resolve<ResourceService>().Add(ResourceType.Coin, price);
        game.ClickButton(BoardBuilder.BackpackButtonName);
        game.Settle(15);
        var screen = game.Find(BackpackScreen.ScreenName).GetComponent<BackpackScreenView>()!;
        // ToList fixes the positions before the discard. Left lazy, the query would read them
        // afterwards and compare the new layout with itself.
        var places = screen.Entries.Select(e => ((RectTransform)e.Transform).AnchoredPosition).ToList();
        game.ClickButton(BackpackScreen.DiscardModeButton);
        // The meadow's first level starts with a single shield, second on the grid.
        game.Click(screen.Entries.Single(e => e.itemConfig!.name == "Shield"));
        game.Settle();

        var (question, amount, coin, panel) = (At(game.Harness, BackpackScreen.DiscardQuestionName), At(game.Harness, BackpackScreen.DiscardPriceName),
            At(game.Harness, BackpackScreen.DiscardCoinName), At(game.Harness, BackpackScreen.DiscardRowName));
        // Question, price and coin follow each other with gaps of 8: a question ending at 200 puts
        // the price at 208, and a price ending at 240 puts the coin at 248.
        Assert.Equal((question.Right + 8, amount.Right + 8), (amount.X, coin.X));
        Assert.Equal(panel.Center.X, (question.X + coin.Right) / 2, 1);

        game.ClickButton(BackpackScreen.AcceptButton);
        var shown = screen.Entries.Where(e => e.SceneObject.ActiveSelf).ToList();
        Assert.Equal(["Sword", "Coin", "Torch"], shown.Select(e => e.itemConfig!.name));
        // The three items left must fill the first three of the old places, so Coin now stands
        // second, where the Shield was.
        Assert.Equal(places.Take(3), shown.Select(e => ((RectTransform)e.Transform).AnchoredPosition));
    }

    public static TheoryData<string> Bosses => [.. GameContent.Load(ContentFolder.Find()).Single<TemplateLibrary>().enemies.Where(k => k.boss).Select(k => k.name)];

    /// <summary>A boss's damage number, where it starts and where it has risen to, covers neither its body (and crown), its bar, its health nor its name.</summary>
    [Theory]
    [MemberData(nameof(Bosses))]
    public void ABosssDamageNumberStaysClearOfItsCrownBarAndName(string kind)
    {
        var kinds = GameContent.Load(ContentFolder.Find()).Single<TemplateLibrary>().enemies;
        var boss = CharacterTemplates.Build(kinds)[kind];
        // Builds a rectangle in world units around the transform's position, taken as its centre.
        static Rect Box(Transform at, Vector2 size) => new(at.Position.X - size.X / 2, at.Position.Y - size.Y / 2, size.X, size.Y);
        var parts = boss.GetComponentsInChildren<Transform>().ToList();
        var body = parts.Single(t => t.SceneObject.Name == "Body");
        var covered = new List<(string, Rect)> { ("the body", Box(body, body.SceneObject.GetComponent<SpriteRenderer>()!.Size)) };
        foreach (var label in new[] { "Health Number", "Boss Name" })
        {
            var holder = (RectTransform)parts.Single(t => t.SceneObject.Name == label);
            // Label sizes are divided by 100 to match the world units of the sprites: 250 wide
            // becomes 2.5.
            covered.Add((label, Box(holder, holder.SizeDelta / 100f)));
        }
        var bar = boss.GetComponentInChildren<EnemyHealthBar>()!;
        covered.Add(("the bar", Box(bar.healthBar!.Transform, bar.healthBar.Size)));
        var popup = (RectTransform)parts.Single(t => t.SceneObject.Name == "Popup Label");
        var start = Box(popup, popup.SizeDelta / 100f);
        foreach (var at in new[] { start, start with { Y = start.Y + CharacterTemplates.PopupRise } })
        {
            foreach (var (what, area) in covered)
            {
                var overlap = at.Intersect(area);
                // Rectangles that only touch share no area and pass.
                Assert.True(overlap.Width * overlap.Height <= 0, $"{kind}'s damage number at {at} covers {what} at {area}");
            }
        }
    }

    public static TheoryData<string> Enemies => [.. GameContent.Load(ContentFolder.Find()).Single<TemplateLibrary>().enemies.Select(k => k.name)];

    /// <summary>
    /// Frame by frame through an enemy's attack at the enemies' spot, its health number, bar and (for a boss) name stay
    /// clear of the turn badge in the strip's middle, while its body lunges toward the hero.
    /// </summary>
    [Theory]
    [MemberData(nameof(Enemies))]
    public void AnEnemysBarHealthAndNameStayClearOfTheTurnBadgeThroughItsLunge(string kind)
    {
        var kinds = GameContent.Load(ContentFolder.Find()).Single<TemplateLibrary>().enemies;
        var scene = new Pembrik.Tests.Common.Support.SceneFixture();
        var enemy = SceneObject.Instantiate(CharacterTemplates.Build(kinds)[kind], (Transform?)null);
        enemy.Transform.Position = FightLayout.EnemySpot;
        // Standing alone, without the fight's entities behind it.
        enemy.GetComponent<Features.EntityBinding.GameObjectEntity>()!.Enabled = false;
        scene.Scene.Add(enemy);
        scene.Step();
        var parts = enemy.GetComponentsInChildren<Transform>().ToList();
        var body = parts.Single(t => t.SceneObject.Name == "Body");
        var bar = enemy.GetComponentInChildren<EnemyHealthBar>()!;
        // Pixels per world unit, with the camera size as half the visible height: a design height
        // of 1000 and a size of 5 would give 100.
        var pixels = DesignSize.Height / (2 * FightLayout.CameraSize);
        Rect OnScreen(Transform at, Vector2 worldSize)
        {
            var centre = FightLayout.Projection.WorldToScreen(new Vector2(at.Position.X, at.Position.Y));
            return new Rect(centre.X - worldSize.X * pixels / 2, centre.Y - worldSize.Y * pixels / 2, worldSize.X * pixels, worldSize.Y * pixels);
        }

        // The resting place is read after the first step and before the attack is triggered, so
        // the lunge is measured from it.
        var rest = body.Position.X;
        var furthest = 0f;
        enemy.GetComponent<Engine.Animation.Animator>()!.SetTrigger(Features.Characters.AnimatorParameters.Attack);
        for (var frame = 0; frame < 40; frame++)
        {
            scene.Step();
            // The lunge goes toward smaller X, so a body moving from 3 to 2.4 counts as 0.6, and
            // movement the other way is ignored.
            furthest = MathF.Max(furthest, rest - body.Position.X);
            var shown = new List<(string, Rect)> { ("the bar", OnScreen(bar.healthBar!.Transform, bar.healthBar.Size)) };
            // Filters instead of using Single because an enemy that is no boss may have no name
            // label.
            foreach (var label in parts.Where(t => t.SceneObject.Name is "Health Number" or "Boss Name").Cast<RectTransform>())
                shown.Add((label.SceneObject.Name, OnScreen(label, label.SizeDelta / 100f)));
            foreach (var (what, area) in shown)
            {
                var overlap = area.Intersect(FightInterface.TurnBadgeArea);
                Assert.True(overlap.Width * overlap.Height <= 0, $"{kind}'s {what} at {area} is under the turn badge {FightInterface.TurnBadgeArea} at frame {frame}");
            }
        }
        // Without this, an attack that never played would pass the checks above with the enemy
        // standing still.
        Assert.True(furthest > 0.5f, $"{kind} lunged only {furthest}");
    }

    /// <summary>A tutorial line that types itself out stands where it will stand when typed: it does not re-centre as it grows.</summary>
    [Fact]
    public void ATypingTutorialLineStartsWhereItEnds()
    {
        using var game = new GameHarness(tutorials: true);
        var renderer = new Support.TextRecordingRenderer();
        SceneRenderer.Install(game.Host.Runtime, renderer, DrawResources.Empty());
        game.BootToMainMenu();
        var first = game.Find(TutorialScreens.TextName(InterfaceScene.MainMenuTutorialKey, 0)).GetComponentInChildren<Label>()!;
        // A negative count of visible characters is taken as the whole text being shown.
        game.StepUntil(() => first.SceneObject.ActiveInHierarchy && first.VisibleCharacters < 0, "the first tutorial text typed");
        game.Host.Step(30);
        var text = game.Find(TutorialScreens.TextName(InterfaceScene.MainMenuTutorialKey, 1)).GetComponentInChildren<Label>()!;
        var whole = text.Text;
        game.Host.Input.Click(new Vector2(270, 20));
        // Catches the line midway: with 60 characters, between 11 and 29 are visible. A text under
        // 24 characters could never meet both limits.
        game.StepUntil(() => text.VisibleCharacters > 10 && text.VisibleCharacters < whole.Length / 2, "the second tutorial text half typed");
        // Keeps the drawn pieces that occur in the full text, copied into a list before the game
        // steps on.
        var typing = renderer.Texts.Where(t => whole.Contains(t.Text, StringComparison.Ordinal)).ToList();
        game.Host.Step(5 * 60);
        var typed = renderer.Texts.Where(t => whole.Contains(t.Text, StringComparison.Ordinal)).ToList();

        // An empty list would let the loop below pass without comparing anything.
        Assert.NotEmpty(typing);
        Assert.True(typed.Sum(t => t.Text.Length) > typing.Sum(t => t.Text.Length), "the text typed no further");
        // Each half-typed piece needs a finished piece at the same position that begins with the
        // same characters; a line that re-centred as it grew would have moved. Inside the lambda,
        // whole is a drawn piece and not the full string.
        foreach (var part in typing)
            Assert.Contains(typed, whole => whole.Position == part.Position && whole.Text.StartsWith(part.Text, StringComparison.Ordinal));
    }
}
