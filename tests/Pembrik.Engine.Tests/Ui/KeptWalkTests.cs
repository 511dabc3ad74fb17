using System.Numerics;
using System.Reflection;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Engine.Tests.Ui;

/// <summary>
/// A canvas is walked again only when something under it changed; otherwise the last full walk is handed on. For every
/// kind of change the walk reads, what the kept walk gives (every rect, draw order and layout value, the hit list and
/// the draws) must be what a full walk of every canvas gives at the same moment.
/// </summary>
public sealed class KeptWalkTests
{
    /// <summary>Text that measures as the test says, and tells when it measures differently (a font that loaded late).</summary>
    private sealed class SwitchableMeasurer : ITextMeasurer
    {
        public float Advance { get; set; } = 0.5f;
        public int Version { get; set; }
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize * Advance;
        public float LineHeight(float fontSize) => fontSize * 1.2f;
    }

    /// <summary>
    /// Two screen canvases and a world canvas: a panel under a canvas group holding a column that fits its content
    /// (labels, an image with a preferred size, a row of labels, a button), a masked scroll list, a scaled element, a
    /// closed panel with a popup inside, and a badge on the canvas drawn over it.
    /// </summary>
    private sealed class Fixture
    {
        public readonly SwitchableMeasurer Measurer = new();
        public readonly UiHost Ui;
        public Canvas Main = null!, Overlay = null!, World = null!;
        public Camera Camera = null!;
        public Transform Carrier = null!;
        public CanvasGroup PanelGroup = null!, Closed = null!, Popup = null!;
        public RectTransform WorldMark = null!, Spacer = null!, Panel = null!, Column = null!, Icon = null!, Row = null!, Content = null!, Scaled = null!, Badge = null!;
        public VerticalLayoutGroup ColumnLayout = null!;
        public LayoutElement IconSize = null!;
        public Label Title = null!, Cell = null!, Chip = null!;
        public Image ButtonImage = null!, Item = null!;
        public RectMask Mask = null!;
        public ScrollRect Scroll = null!;

        /// <param name="keepsWalks">False for the same interface walked in full every frame, to step beside one that keeps its walks.</param>
        public Fixture(bool keepsWalks = true)
        {
            var resources = new DrawResources(new SpriteLibrary([]), Measurer, new TextureCache(_ => null), new Palette(new Dictionary<string, Color>()));
            Ui = new UiHost(Build, resources);
            Ui.SceneRenderer.Ui.Walker.KeepsWalks = keepsWalks;
            Ui.Host.Step(3);
        }

        public IEnumerable<Canvas> Canvases => [Main, Overlay, World];

        private void Build(Scene scene)
        {
            var cameraObject = new SceneObject("camera", scene);
            Camera = cameraObject.AddComponent<Camera>();

            Main = UiObjects.CreateCanvas(scene, "main");
            // Nothing on it, nothing under it: only its place in the drawing order shows it is there.
            Spacer = UiObjects.Create("spacer", Main.Transform);
            var panelImage = UiHost.AddPanel(Main.Transform, "panel", new Rect(100, 100, 600, 500));
            Panel = panelImage.RectTransform;
            PanelGroup = Panel.SceneObject.AddComponent<CanvasGroup>();

            ColumnLayout = UiObjects.Create<VerticalLayoutGroup>("column", Panel);
            Column = (RectTransform)ColumnLayout.Transform;
            Column.Place(Vector2.Zero, new Vector2(10, 10), new Vector2(300, 0));
            ColumnLayout.FitContent = true;
            ColumnLayout.Spacing = 4;
            ColumnLayout.Padding = Padding.All(8);
            Title = UiObjects.Create<Label>("title", Column);
            Title.Text = "Hello there";
            Title.FontSize = 20;
            var icon = UiObjects.Create<Image>("icon", Column);
            Icon = icon.RectTransform;
            IconSize = icon.SceneObject.AddComponent<LayoutElement>();
            IconSize.PreferredHeight = 40;
            var row = UiObjects.Create<HorizontalLayoutGroup>("row", Column);
            Row = (RectTransform)row.Transform;
            row.FitContent = true;
            row.StretchCross = false;
            row.Spacing = 6;
            Row.SizeDelta = new Vector2(0, 30);
            Cell = UiObjects.Create<Label>("cell", Row);
            Cell.Text = "ab";
            Cell.Wrap = false;
            // A chip that fits its text, its width read by the row before the chip fits itself: a change of its text
            // takes the row two walks to settle, which only a walk that stamps the rects it moved gets to.
            var chip = UiObjects.Create<HorizontalLayoutGroup>("chip", Row);
            chip.FitContent = true;
            chip.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 24;
            Chip = UiObjects.Create<Label>("chip text", chip.Transform);
            Chip.Text = "new";
            Chip.Wrap = false;
            var second = UiObjects.Create<Label>("second", Row);
            second.Text = "cdef";
            second.Wrap = false;
            ButtonImage = UiHost.AddButton(Column, "button", new Rect(0, 0, 120, 50), () => { }).GetComponent<Image>()!;

            var view = UiHost.AddPanel(Panel, "view", new Rect(320, 10, 200, 150));
            Mask = view.SceneObject.AddComponent<RectMask>();
            Scroll = view.SceneObject.AddComponent<ScrollRect>();
            var content = UiObjects.Create<VerticalLayoutGroup>("content", view.Transform);
            Content = (RectTransform)content.Transform;
            Content.AnchorMin = Vector2.Zero;
            Content.AnchorMax = new Vector2(1, 0);
            Content.Pivot = Vector2.Zero;
            Content.SizeDelta = Vector2.Zero;
            content.FitContent = true;
            content.Spacing = 5;
            Scroll.Content = Content;
            for (var i = 0; i < 5; i++)
            {
                var item = UiHost.AddPanel(Content, $"item{i}", new Rect(0, 0, 200, 60));
                if (i == 1) Item = item;
            }

            Scaled = UiHost.AddPanel(Panel, "scaled", new Rect(20, 300, 100, 80)).RectTransform;
            Scaled.LocalScale = new Vector3(1.5f, 1.5f, 1);
            UiHost.AddPanel(Scaled, "inner", new Rect(10, 10, 30, 30));

            var closed = UiHost.AddPanel(Main.Transform, "closed", new Rect(200, 200, 400, 300));
            Closed = closed.SceneObject.AddComponent<CanvasGroup>();
            Closed.Alpha = 0;
            Closed.BlocksRaycasts = false;
            var popup = UiHost.AddPanel(closed.Transform, "popup", new Rect(50, 50, 200, 100));
            Popup = popup.SceneObject.AddComponent<CanvasGroup>();
            UiHost.AddButton(popup.Transform, "ok", new Rect(10, 10, 80, 40), () => { });

            Overlay = UiObjects.CreateCanvas(scene, "overlay", sortOrder: 5);
            Badge = UiHost.AddPanel(Overlay.Transform, "badge", new Rect(650, 80, 90, 40)).RectTransform;
            UiObjects.Create<Label>("count", Badge).Text = "12";
            // A group that already ignores its parents, so that one more turning so does not change the count of them.
            Badge.SceneObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;

            // A world canvas on an object that moves it, as a character carries its numbers along.
            var carrier = new SceneObject("carrier", scene);
            Carrier = carrier.Transform;
            var world = SceneObject.WithTransform<RectTransform>("world");
            world.Transform.SetParent(Carrier, worldPositionStays: false);
            World = world.AddComponent<Canvas>();
            World.RenderMode = CanvasRenderMode.WorldSpace;
            ((RectTransform)world.Transform).SizeDelta = new Vector2(200, 50);
            world.Transform.LocalPosition = new Vector3(1, 1, 0);
            UiHost.AddPanel(world.Transform, "bar", new Rect(0, 0, 150, 50));
            // A scaled part beside it, so that a world canvas that only moved carries an element's own scale along.
            WorldMark = UiHost.AddPanel(world.Transform, "mark", new Rect(150, 0, 50, 50)).RectTransform;
            WorldMark.LocalScale = new Vector3(1.5f, 0.75f, 1);
            UiObjects.Create<Label>("value", WorldMark).Text = "7";
        }
    }

    /// <summary>A change that does not stamp what it changes: the kind of fault the kept walk cannot see.</summary>
    private static void Unstamped<T>(object target, string field, T value)
    {
        for (var type = target.GetType(); type is not null; type = type.BaseType)
        {
            if (type.GetField(field, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly) is { } info)
            {
                info.SetValue(target, value);
                return;
            }
        }

        throw new InvalidOperationException($"{target.GetType().Name} has no field {field}");
    }

    private static readonly Dictionary<string, Action<Fixture>> ChangeKinds = new()
    {
        { "nothing", _ => { } },
        { "anchored position", f => f.Panel.AnchoredPosition += new Vector2(7, 3) },
        { "size", f => f.Panel.SizeDelta += new Vector2(-40, 20) },
        { "anchor min", f => f.Scaled.AnchorMin = new Vector2(0.1f, 0) },
        { "anchor max", f => f.Scaled.AnchorMax = new Vector2(0.5f, 0.5f) },
        { "pivot", f => f.Badge.Pivot = new Vector2(1, 1) },
        { "local position", f => f.Icon.LocalPosition = new Vector3(5, 9, 0) },
        { "local scale", f => f.Scaled.LocalScale = new Vector3(0.5f, 2, 1) },
        { "world position of a moved parent's rect", f => f.Panel.Position += new Vector3(4, 4, 0) },
        { "layout spacing", f => f.ColumnLayout.Spacing = 20 },
        { "layout padding", f => f.ColumnLayout.Padding = new Padding(1, 30, 2, 3) },
        { "layout align along", f => f.ColumnLayout.AlignAlong = 1 },
        { "layout align across", f => { f.ColumnLayout.StretchCross = false; f.ColumnLayout.AlignCross = 0.5f; } },
        { "layout stops fitting its content", f => f.ColumnLayout.FitContent = false },
        { "preferred height", f => f.IconSize.PreferredHeight = 90 },
        { "preferred width", f => f.IconSize.PreferredWidth = 50 },
        { "ignored by the layout", f => f.IconSize.IgnoreLayout = true },
        { "label text", f => f.Cell.Text = "a much longer cell" },
        { "label text of a chip that fits it", f => f.Chip.Text = "a longer chip" },
        { "label font size", f => f.Title.FontSize = 44 },
        { "label wrapping", f => f.Title.Wrap = false },
        { "label rich text", f => { f.Cell.Text = "<color=#ff0000>ab</color>"; f.Ui.Host.Step(); f.Cell.RichText = false; } },
        { "font measures anew", f => { f.Measurer.Advance = 0.8f; f.Measurer.Version++; } },
        { "image colour", f => f.Item.Color = Color.FromHex("#336699") },
        { "image sprite", f => f.Item.Sprite = "nothing" },
        { "not a raycast target", f => f.ButtonImage.RaycastTarget = false },
        { "drawn on top", f => f.Item.Material = new Material { DepthTest = DepthCompare.Always } },
        { "group alpha", f => f.PanelGroup.Alpha = 0.5f },
        { "group faded out and letting the pointer through", f => { f.PanelGroup.Alpha = 0; f.PanelGroup.BlocksRaycasts = false; } },
        { "group blocks no raycasts", f => f.PanelGroup.BlocksRaycasts = false },
        { "group faded to nothing and back", f => { f.PanelGroup.Alpha = 0; f.PanelGroup.BlocksRaycasts = false; f.Ui.Host.Step(); f.PanelGroup.Alpha = 1; f.PanelGroup.BlocksRaycasts = true; } },
        { "group unseen but still taking the pointer", f => f.PanelGroup.Alpha = 0 },
        { "group faded out, changed inside, then shown", f => { f.PanelGroup.Alpha = 0; f.PanelGroup.BlocksRaycasts = false; f.Ui.Host.Step(); f.Title.Text = "changed while unseen"; f.Ui.Host.Step(); f.PanelGroup.Alpha = 1; f.PanelGroup.BlocksRaycasts = true; } },
        { "group not interactable", f => f.PanelGroup.Interactable = false },
        { "closed panel opened", f => { f.Closed.Alpha = 1; f.Closed.BlocksRaycasts = true; } },
        { "popup ignores the closed panel", f => f.Popup.IgnoreParentGroups = true },
        { "group disabled", f => f.Closed.Enabled = false },
        { "empty object switched off", f => f.Spacer.SceneObject.SetActive(false) },
        { "object switched off", f => f.Row.SceneObject.SetActive(false) },
        { "object switched off and on", f => { f.Row.SceneObject.SetActive(false); f.Ui.Host.Step(); f.Row.SceneObject.SetActive(true); } },
        { "graphic disabled", f => f.ButtonImage.Enabled = false },
        { "layout disabled", f => f.ColumnLayout.Enabled = false },
        { "mask and scroll disabled", f => { f.Mask.Enabled = false; f.Scroll.Enabled = false; } },
        { "sibling order", f => f.Icon.SetAsLastSibling() },
        { "first sibling", f => f.Scaled.SetAsFirstSibling() },
        { "moved under another parent", f => f.Icon.SetParent(f.Row, worldPositionStays: false) },
        { "moved to the other canvas", f => f.Scaled.SetParent(f.Overlay.Transform, worldPositionStays: false) },
        { "copied in", f => SceneObject.Instantiate(f.ButtonImage.SceneObject, f.Row) },
        { "destroyed", f => { SceneObject.Destroy(f.Icon.SceneObject); f.Ui.Host.Step(); } },
        { "component added", f => f.Row.SceneObject.AddComponent<Image>() },
        { "component removed", f => { SceneObject.Destroy(f.IconSize); f.Ui.Host.Step(); } },
        { "scrolled", f => f.Scroll.MoveBy(new Vector2(0, -70)) },
        { "laid out at once", f => { f.Cell.Text = "x"; f.Ui.SceneRenderer.Ui.RebuildLayout(f.Row); } },
        { "tweened over frames", f => { f.Ui.Host.Runtime.Tweens.To(() => f.Badge.AnchoredPosition, v => f.Badge.AnchoredPosition = v, new Vector2(300, 400), 1f); f.Ui.Host.Step(10); } },
        { "canvas sort order", f => f.Overlay.SortOrder = -1 },
        { "canvas reference size", f => f.Main.ReferenceSize = new Vector2(1280, 720) },
        { "canvas reference size left empty", f => f.Main.ReferenceSize = Vector2.Zero },
        { "canvas match", f => { f.Main.ReferenceSize = new Vector2(1280, 720); f.Ui.Host.Step(); f.Main.MatchWidthOrHeight = 1; } },
        { "canvas disabled and enabled", f => { f.Overlay.Enabled = false; f.Ui.Host.Step(); f.Badge.AnchoredPosition += new Vector2(30, 0); f.Ui.Host.Step(); f.Overlay.Enabled = true; } },
        { "camera moved", f => f.Camera.Transform.LocalPosition += new Vector3(0.5f, 0.25f, 0) },
        { "camera zoomed", f => f.Camera.OrthographicSize = 3 },
        { "world canvas moved", f => f.World.Transform.LocalPosition += new Vector3(-2, 0, 0) },
        { "world canvas scaled", f => f.World.Transform.LocalScale = new Vector3(2, 2, 1) },
        { "world canvas moved over frames", f => { for (var i = 0; i < 4; i++) { f.Carrier.LocalPosition += new Vector3(0.37f, -0.13f, 0); f.Ui.Host.Step(); } } },
        { "world canvas moved, then a part of it changed", f => { f.Carrier.LocalPosition += new Vector3(0.5f, 0, 0); f.Ui.Host.Step(); f.WorldMark.SizeDelta += new Vector2(10, 0); } },
        { "world canvas moved and changed at once", f => { f.Carrier.LocalPosition += new Vector3(0.5f, 0, 0); f.WorldMark.AnchoredPosition += new Vector2(3, 0); } },
        { "world canvas moved, moved back and changed", f => { var at = f.Carrier.LocalPosition; f.Carrier.LocalPosition = at + new Vector3(0.5f, 0.25f, 0); f.Ui.Host.Step(); f.Carrier.LocalPosition = at; f.WorldMark.AnchoredPosition += new Vector2(3, 0); } },
        { "world canvas moved while hidden, then shown", f => { var group = f.World.SceneObject.AddComponent<CanvasGroup>(); group.Alpha = 0; group.BlocksRaycasts = false; f.Ui.Host.Step(); f.Carrier.LocalPosition += new Vector3(0.5f, 0, 0); f.Ui.Host.Step(); group.Alpha = 1; group.BlocksRaycasts = true; } },
        { "world canvas given a first part, then moved", f => { UiHost.AddPanel(f.World.Transform, "first", new Rect(0, 0, 20, 20)).Transform.SetAsFirstSibling(); f.Ui.Host.Step(); f.Carrier.LocalPosition += new Vector3(0.5f, 0, 0); } },
        { "world canvas's carrier moved and scaled", f => { f.Carrier.LocalPosition += new Vector3(0.5f, 0, 0); f.Ui.Host.Step(); f.Carrier.LocalScale = new Vector3(1.25f, 1.25f, 1); } },
        { "world canvas moved and scaled", f => { f.Carrier.LocalPosition += new Vector3(0.5f, 0, 0); f.Ui.Host.Step(); f.World.Transform.LocalScale = new Vector3(1.25f, 1.25f, 1); } },
    };

    public static TheoryData<string> Changes => [.. ChangeKinds.Keys];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AKeptWalkGivesWhatAFullWalkGives(string change)
    {
        var fixture = new Fixture();
        ChangeKinds[change](fixture);

        var (kept, fresh) = KeptAndFresh(fixture);

        Assert.True(Differences(kept, fresh).Count == 0, $"{change}:\n{string.Join("\n", Differences(kept, fresh))}");
    }

    /// <summary>
    /// The same interface twice, one keeping its walks and one walking every canvas in full every frame, given the same
    /// change and stepped the same frames: each frame, the two must lay out, hit and draw alike. Beside the comparison
    /// at one moment above, this one sees a layout that takes more than one walk to settle.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void AnInterfaceThatKeepsItsWalksStaysTheOneThatWalksInFull(string change)
    {
        var keeping = new Fixture();
        var walking = new Fixture(keepsWalks: false);
        ChangeKinds[change](keeping);
        ChangeKinds[change](walking);

        for (var frame = 1; frame <= 3; frame++)
        {
            keeping.Ui.Renderer.Calls.Clear();
            walking.Ui.Renderer.Calls.Clear();
            keeping.Ui.Host.Step();
            walking.Ui.Host.Step();
            var differences = Differences(Shown(keeping), Shown(walking));
            Assert.True(differences.Count == 0, $"{change}, frame {frame}:\n{string.Join("\n", differences)}");
        }
    }

    /// <summary>What the frame just stepped laid out, hit and drew.</summary>
    private static List<string> Shown(Fixture fixture)
    {
        var lines = fixture.Ui.SceneRenderer.Ui.DescribeLayout();
        lines.AddRange(fixture.Ui.Renderer.Calls.Select(call => "draw " + call));
        return lines;
    }

    /// <summary>Changes made past the stamps, as a setter that forgot to stamp would: the comparison must see them.</summary>
    private static readonly Dictionary<string, (Action<Fixture> Make, string Named)> PlantedKinds = new()
    {
        { "a size left unstamped", (f => Unstamped(f.Panel, "_sizeDelta", new Vector2(300, 200)), "ui:main/panel") },
        { "a group's alpha left unstamped", (f => Unstamped(f.Closed, "_alpha", 1f), "ui:main/closed/popup") },
        { "a layout's spacing left unstamped", (f => Unstamped(f.ColumnLayout, "_spacing", 30f), "ui:main/panel/column/icon") },
        { "a moved world canvas's part resized unstamped", (f => { f.Carrier.LocalPosition += new Vector3(0.5f, 0, 0); Unstamped(f.WorldMark, "_sizeDelta", new Vector2(80, 50)); }, "ui:carrier/world/mark") },
    };

    public static TheoryData<string> Planted => [.. PlantedKinds.Keys];

    [Theory]
    [MemberData(nameof(Planted))]
    public void AnUnstampedChangeIsSeenByTheComparison(string change)
    {
        var fixture = new Fixture();
        var (make, named) = PlantedKinds[change];
        make(fixture);

        var (kept, fresh) = KeptAndFresh(fixture);

        Assert.Contains(Differences(kept, fresh), line => line.Contains(named + " ", StringComparison.Ordinal));
    }

    [Fact]
    public void OnlyTheCanvasWithAChangeIsWalkedAgain()
    {
        var fixture = new Fixture();
        var walker = fixture.Ui.SceneRenderer.Ui.Walker;
        var full = walker.FullWalks;
        var kept = walker.KeptWalks;
        fixture.Ui.Host.Step();
        // A quiet frame: three canvases, walked for the layout and again for the drawing, each handed on.
        Assert.Equal((full, kept + 6), (walker.FullWalks, walker.KeptWalks));

        fixture.Badge.AnchoredPosition += new Vector2(1, 0);
        fixture.Ui.Host.Step();
        // The overlay is walked afresh for the layout, and its drawing takes that walk; the others are handed on.
        Assert.Equal((full + 1, kept + 6 + 5), (walker.FullWalks, walker.KeptWalks));

        // A world canvas that only moved is moved whole, not walked again.
        var moved = walker.MovedWalks;
        fixture.Carrier.LocalPosition += new Vector3(0.25f, 0, 0);
        fixture.Ui.Host.Step();
        Assert.Equal((full + 1, moved + 1), (walker.FullWalks, walker.MovedWalks));

        var subtrees = walker.KeptSubtrees;
        fixture.Scaled.AnchoredPosition += new Vector2(1, 0);
        fixture.Ui.Host.Step();
        // The main canvas is walked again, but the panel's column and scroll list, beside the moved element, are taken
        // over from the walk before.
        Assert.Equal(full + 2, walker.FullWalks);
        Assert.True(walker.KeptSubtrees >= subtrees + 2, $"{walker.KeptSubtrees - subtrees} subtrees taken over");
    }

    /// <summary>Lays out with the kept walks and draws, then lays out and draws again with every walk a full one.</summary>
    private static (List<string> Kept, List<string> Fresh) KeptAndFresh(Fixture fixture)
    {
        var ui = fixture.Ui.SceneRenderer.Ui;
        var kept = Snapshot(fixture);
        ui.Walker.KeepsWalks = false;
        try
        {
            return (kept, Snapshot(fixture));
        }
        finally
        {
            ui.Walker.KeepsWalks = true;
        }
    }

    private static List<string> Snapshot(Fixture fixture)
    {
        var ui = fixture.Ui.SceneRenderer.Ui;
        ui.LayOut();
        fixture.Ui.Renderer.Calls.Clear();
        fixture.Ui.SceneRenderer.Render(fixture.Ui.Host.Runtime);
        var lines = ui.DescribeLayout();
        lines.AddRange(fixture.Ui.Renderer.Calls.Select(call => "draw " + call));
        return lines;
    }

    private static List<string> Differences(List<string> kept, List<string> fresh)
    {
        var lines = new List<string>();
        for (var i = 0; i < Math.Max(kept.Count, fresh.Count); i++)
        {
            var a = i < kept.Count ? kept[i] : "(none)";
            var b = i < fresh.Count ? fresh[i] : "(none)";
            if (a != b) lines.Add($"kept:  {a}\nfresh: {b}");
        }

        return lines;
    }
}
