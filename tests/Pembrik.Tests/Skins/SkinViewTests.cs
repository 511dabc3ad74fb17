/*
 * Puts the skin views into a headless scene and checks what they show when the model changes.
 * SkinsFixture holds the model and HeadlessHost the scene; Character and Preview build the object
 * trees for the two views that display a skin. A test changes the model and calls Tell, which
 * carries the change through the fixture's systems and the meta events to the views. Tests that
 * rely on those events touch the events property first, so that it exists before the change.
 */
using Pembrik.Content.Configs;
using Pembrik.Engine.Animation;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Characters;
using Pembrik.Features.Shop;
using Pembrik.Features.Skins;
using Pembrik.Scenes;
using Pembrik.Tests.Fight;
using ShopWindow = Pembrik.Common.Gui.Windows.Window;

namespace Pembrik.Tests.Skins;

/// <summary>The views that show skins: the character's look, the shop's preview, token progress and the chest footer.</summary>
public class SkinViewTests : IDisposable
{
    private readonly SkinsFixture _f = new();
    private readonly HeadlessHost _host = new();
    private readonly Scene _scene;

    public SkinViewTests()
    {
        _host.Scenes.Register("Views", _ => { });
        _scene = _host.Boot("Views");
    }

    public void Dispose() => _f.Dispose();

    /// <summary>Tells the views of the changes made since the last frame, as the meta event systems do.</summary>
    private void Tell()
    {
        // The order follows the change: the fixture's systems handle it, the event systems report
        // the result, and the host's frame lets the scene react.
        _f.Systems.Execute();
        events.Execute();
        _host.Step();
    }

    private MetaEventSystems? _events;
    /// <summary>
    /// Built on first use and then kept for the test. Were it first built inside Tell, it would
    /// come after the very change it has to report.
    /// </summary>
    private MetaEventSystems events => _events ??= new MetaEventSystems(_f.Contexts);

    /// <summary>
    /// Builds Hero with an Animator, Graphics below it with the SkinBehaviour, and the Weapon
    /// anchor below Graphics. The view can thus reach the animator through its parents, and the
    /// caller gets the anchor to check that it survives a change.
    /// </summary>
    private SkinBehaviour Character(out SceneObject anchor)
    {
        var root = new SceneObject("Hero");
        root.AddComponent<Animator>().Controller = CharacterAnimations.Controller("Hero", 1f);
        anchor = new SceneObject("Weapon");
        anchor.Transform.SetParent(root.Transform, worldPositionStays: false);
        var graphics = new SceneObject("Graphics");
        graphics.Transform.SetParent(root.Transform, worldPositionStays: false);
        var view = graphics.AddComponent<SkinBehaviour>();
        // The hero's weapon anchor sits under the graphics root too: changing looks must leave it there.
        anchor.Transform.SetParent(graphics.Transform, worldPositionStays: false);
        _scene.Add(root);
        view.Init(_f.Contexts);
        return view;
    }

    [Fact]
    public void TheCharacterWearsTheCurrentSkinAndAChangeReplacesOnlyItsOwnLook()
    {
        _ = events;
        var view = Character(out var anchor);
        Assert.Equal("Knight", view.CurrentGraphics?.Name);
        var knight = view.CurrentGraphics!;

        // Choosing the skin already worn must not rebuild the look, so the same object is expected
        // and not just the same name.
        _f.Skins.ChangeSkin(_f.Knight);
        Tell();
        Assert.Same(knight, view.CurrentGraphics);

        _f.Skins.ChangeSkin(_f.Ranger);
        Tell();
        Assert.Equal("Ranger", view.CurrentGraphics?.Name);
        Assert.True(knight.IsDestroyed);
        Assert.False(anchor.IsDestroyed);
        Assert.Same(view.Transform, anchor.Transform.Parent);

        // In the model an unknown name leaves no skin worn; the view keeps its last look so that
        // the character does not disappear.
        _f.Skins.ChangeSkin("Nobody");
        Tell();
        Assert.Equal("Ranger", view.CurrentGraphics?.Name);

        // The death fade reaches the new look too, not only the look the character had when its animator started.
        view.GetComponentInParent<Animator>()!.SetTrigger(AnimatorParameters.Died);
        _host.Step(3, 0.1f);
        // The steps stop partway through the fade. The range shuts out 255, where the fade never
        // reached the new look, and 0, where it is already over.
        Assert.InRange(view.CurrentGraphics!.GetComponent<SpriteRenderer>()!.AnimatedTint.A, 1, 254);
    }

    /// <summary>
    /// Builds a shop window with the preview on the same object and a pivot that holds the shown
    /// look. The pivot is set before Init, and the pool is handed back so that a test can count
    /// returned copies.
    /// </summary>
    private (CurrentSkinPreview Preview, ShopWindow Window, SceneObject Pivot, FightFixture.FakePool Pool) Preview()
    {
        var windowObject = _scene.CreateObject("Shop");
        windowObject.AddComponent<CanvasGroup>().Alpha = 0f;
        var window = windowObject.AddComponent<ShopWindow>();
        var pivot = new SceneObject("Pivot");
        pivot.Transform.SetParent(windowObject.Transform, worldPositionStays: false);
        var preview = windowObject.AddComponent<CurrentSkinPreview>();
        preview.pivot = pivot;
        var pool = new FightFixture.FakePool { Scene = _scene };
        // A returned copy is taken off the pivot, so the pivot's children are only the looks now
        // shown, which is what the tests compare.
        pool.OnReturn = copy => copy.Transform.SetParent(null);
        preview.Init(_f.Contexts, pool, _f.Skins);
        return (preview, window, pivot, pool);
    }

    [Fact]
    public void ThePreviewShowsTheWornSkinWhileTheShopIsOpenAndFollowsAChange()
    {
        _ = events;
        var (_, window, pivot, pool) = Preview();
        Assert.False(pivot.ActiveSelf);

        window.Open();
        Assert.True(pivot.ActiveSelf);
        Assert.Equal(["Knight"], pivot.Transform.Children.Select(c => c.SceneObject.Name));

        _f.Skins.ChangeSkin(_f.Frost);
        Tell();
        Assert.Equal(["Frost"], pivot.Transform.Children.Select(c => c.SceneObject.Name));
        // Knight's copy went back to the pool once, when Frost took its place.
        Assert.Single(pool.Returned);

        window.Close();
        Assert.False(pivot.ActiveSelf);
    }

    [Fact]
    public void ThePreviewOpensBeforeAnySkinIsWornAndShowsTheFirstOnePutOn()
    {
        _ = events;
        // The fixture starts with the default skin on, so it has to be taken off to get a state
        // with none.
        _f.Contexts.meta.RemoveCurrentSkin();
        var (_, window, pivot, _) = Preview();

        // Opening must not throw without a skin: the pivot is shown but stays empty until the
        // first change.
        Assert.Null(Record.Exception(window.Open));
        Assert.True(pivot.ActiveSelf);
        Assert.Equal(0, pivot.Transform.ChildCount);

        _f.Skins.ChangeSkin(_f.Royal);
        Tell();
        Assert.Equal(["Royal"], pivot.Transform.Children.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void TokenProgressReadsTokensOfNeededAndHidesOnceTheSkinIsUnlocked()
    {
        // Four tokens are needed so that one of them gives a quarter, which a float holds exactly
        // and Assert.Equal can compare.
        var skin = new Skin { name = "Wraith", sprite = "skin.shadow", rarity = Rarity.Epic, unlockTokens = 4 };
        _f.Config.skins.Add(skin);
        _f.Skins.AddUnlockToken(skin, isRV: true);
        var row = _scene.CreateObject("Tokens");
        var view = row.AddComponent<ItemTokensView>();
        view.label = new SceneObject("Label").AddComponent<Label>();
        view.progressImage = new SceneObject("Bar").AddComponent<Image>();
        view.Init(_f.Skins);

        view.SetSkin(skin);
        Assert.True(row.ActiveSelf);
        Assert.Equal("1/4", view.label.Text);
        Assert.Equal(0.25f, view.progressImage.FillAmount);

        _f.Skins.UnlockSkin(skin, autoEquip: false);
        // This test does not run the event systems, so the view is asked to refresh by hand after
        // the unlock.
        view.TryRefresh();
        Assert.False(row.ActiveSelf);

        // Ranger has not been unlocked here and its row is hidden as well, so a hidden row does
        // not by itself mean an owned skin.
        view.SetSkin(_f.Ranger);
        Assert.False(row.ActiveSelf);
    }

    /// <summary>
    /// Three is the first number that opens the room: 2 keys show the notice, 3 and 4 show the
    /// button.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void TheChestRoomOpensFromThreeKeysOn(int keys, bool open)
    {
        _ = events;
        var footerObject = _scene.CreateObject("Chest Footer");
        var noKeys = new SceneObject("No Keys");
        var button = new SceneObject("Open Chest");
        var footer = footerObject.AddComponent<ChestSectionFooter>();
        footer.noKeys = noKeys;
        footer.chestRoomButton = button;
        footer.InitContexts(_f.Contexts);
        footer.Init(_f.Wallet);
        // One frame passes before any key is added, so the footer is already set up and has to
        // follow the change.
        _host.Step();

        _f.Wallet.Add(ResourceType.Key, keys);
        Tell();

        Assert.Equal(open, button.ActiveSelf);
        // Notice and button exclude each other, so both are checked in every case.
        Assert.Equal(!open, noKeys.ActiveSelf);
    }
}
