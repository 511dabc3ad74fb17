using Pembrik.Engine.Animation;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Characters;
using Pembrik.Features.Resources;
using Pembrik.Features.Shop;
using Pembrik.Features.Skins;
using Pembrik.Scenes;
using Pembrik.Tests.Fight;
using ShopWindow = Pembrik.Common.Gui.Windows.Window;

namespace Pembrik.Tests.Skins;

/// <summary>The views that show skins: the character's look, the shop's preview, token progress and the chest footer.</summary>
public class SkinViewTests : IDisposable
{
    private readonly SkinsFixture f = new();
    private readonly HeadlessHost host = new();
    private readonly Scene scene;

    public SkinViewTests()
    {
        host.Scenes.Register("Views", _ => { });
        scene = host.Boot("Views");
    }

    public void Dispose() => f.Dispose();

    /// <summary>Tells the views of the changes made since the last frame, as the meta event systems do.</summary>
    private void Tell()
    {
        f.Systems.Execute();
        events.Execute();
        host.Step();
    }

    private MetaEventSystems? _events;
    private MetaEventSystems events => _events ??= new MetaEventSystems(f.Contexts);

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
        scene.Add(root);
        view.Init(f.Contexts);
        return view;
    }

    [Fact]
    public void The_character_wears_the_current_skin_and_a_change_replaces_only_its_own_look()
    {
        _ = events;
        var view = Character(out var anchor);
        Assert.Equal("Knight", view.CurrentGraphics?.Name);
        var knight = view.CurrentGraphics!;

        f.Skins.ChangeSkin(f.Knight);
        Tell();
        Assert.Same(knight, view.CurrentGraphics);

        f.Skins.ChangeSkin(f.Ranger);
        Tell();
        Assert.Equal("Ranger", view.CurrentGraphics?.Name);
        Assert.True(knight.IsDestroyed);
        Assert.False(anchor.IsDestroyed);
        Assert.Same(view.Transform, anchor.Transform.Parent);

        f.Skins.ChangeSkin("Nobody");
        Tell();
        Assert.Equal("Ranger", view.CurrentGraphics?.Name);

        // The death fade reaches the new look too, not only the look the character had when its animator started.
        view.GetComponentInParent<Animator>()!.SetTrigger(AnimatorParameters.Died);
        host.Step(3, 0.1f);
        Assert.InRange(view.CurrentGraphics!.GetComponent<SpriteRenderer>()!.AnimatedTint.A, 1, 254);
    }

    private (CurrentSkinPreview Preview, ShopWindow Window, SceneObject Pivot, FightFixture.FakePool Pool) Preview()
    {
        var windowObject = scene.CreateObject("Shop");
        windowObject.AddComponent<CanvasGroup>().Alpha = 0f;
        var window = windowObject.AddComponent<ShopWindow>();
        var pivot = new SceneObject("Pivot");
        pivot.Transform.SetParent(windowObject.Transform, worldPositionStays: false);
        var preview = windowObject.AddComponent<CurrentSkinPreview>();
        preview.pivot = pivot;
        var pool = new FightFixture.FakePool { Scene = scene };
        pool.OnReturn = copy => copy.Transform.SetParent(null);
        preview.Init(f.Contexts, pool, f.Skins);
        return (preview, window, pivot, pool);
    }

    [Fact]
    public void The_preview_shows_the_worn_skin_while_the_shop_is_open_and_follows_a_change()
    {
        _ = events;
        var (_, window, pivot, pool) = Preview();
        Assert.False(pivot.ActiveSelf);

        window.Open();
        Assert.True(pivot.ActiveSelf);
        Assert.Equal(["Knight"], pivot.Transform.Children.Select(c => c.SceneObject.Name));

        f.Skins.ChangeSkin(f.Frost);
        Tell();
        Assert.Equal(["Frost"], pivot.Transform.Children.Select(c => c.SceneObject.Name));
        Assert.Single(pool.Returned);

        window.Close();
        Assert.False(pivot.ActiveSelf);
    }

    [Fact]
    public void The_preview_opens_before_any_skin_is_worn_and_shows_the_first_one_put_on()
    {
        _ = events;
        f.Contexts.meta.RemoveCurrentSkin();
        var (_, window, pivot, _) = Preview();

        Assert.Null(Record.Exception(window.Open));
        Assert.True(pivot.ActiveSelf);
        Assert.Equal(0, pivot.Transform.ChildCount);

        f.Skins.ChangeSkin(f.Royal);
        Tell();
        Assert.Equal(["Royal"], pivot.Transform.Children.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void Token_progress_reads_tokens_of_needed_and_hides_once_the_skin_is_unlocked()
    {
        var skin = new Skin { name = "Wraith", sprite = "skin.shadow", rarity = Rarity.Epic, unlockTokens = 4 };
        f.Config.skins.Add(skin);
        f.Skins.AddUnlockToken(skin, isRV: true);
        var row = scene.CreateObject("Tokens");
        var view = row.AddComponent<ItemTokensView>();
        view.label = new SceneObject("Label").AddComponent<Label>();
        view.progressImage = new SceneObject("Bar").AddComponent<Image>();
        view.Init(f.Skins);

        view.SetSkin(skin);
        Assert.True(row.ActiveSelf);
        Assert.Equal("1/4", view.label.Text);
        Assert.Equal(0.25f, view.progressImage.FillAmount);

        f.Skins.UnlockSkin(skin, autoEquip: false);
        view.TryRefresh();
        Assert.False(row.ActiveSelf);

        view.SetSkin(f.Ranger);
        Assert.False(row.ActiveSelf);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_chest_room_opens_at_exactly_three_keys_as_the_offer_has_it(int keys, bool open)
    {
        _ = events;
        var footerObject = scene.CreateObject("Chest Footer");
        var noKeys = new SceneObject("No Keys");
        var button = new SceneObject("Open Chest");
        var footer = footerObject.AddComponent<ChestSectionFooter>();
        footer.noKeys = noKeys;
        footer.chestRoomButton = button;
        footer.InitContexts(f.Contexts);
        footer.Init(f.Wallet);
        host.Step();

        f.Wallet.Add(ResourceType.Key, keys);
        Tell();

        Assert.Equal(open, button.ActiveSelf);
        Assert.Equal(!open, noKeys.ActiveSelf);
    }
}
