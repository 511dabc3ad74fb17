/*
 * Runs the modal window and the back-key routing inside a headless UI scene. ModalWindowTests
 * installs the modal bindings, lets ModalWindowRoot create the window, and then shows dialogs
 * through the service while pressing keys and clicking through the fixture. HardwareButtonsTests
 * needs no modal: it builds stacks of buttons and covers on chosen canvases and checks which one
 * an Escape press reaches. In both, the container must be finished before the scene fixture is
 * created from it.
 */
using System.Globalization;
using Pembrik.Common.Gui.Modals;
using Pembrik.Common.Util;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Ui;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Common.Gui;

/// <summary>The real modal window in a headless scene, driven through the pointer and the back key.</summary>
public class ModalWindowTests
{
    private sealed class PauseFlag : IPauseFlag
    {
        public bool IsPaused { get; set; }
    }

    private readonly PauseFlag _pause = new();
    private readonly UiSceneFixture _ui;
    private readonly ModalService _service;

    public ModalWindowTests()
    {
        var container = new DiContainer();
        container.BindInstance<IPauseFlag>(_pause);
        container.Install(new ModalInstaller(ModalWindowTemplate.Config(Palette.Load(RepositoryPaths.Content("palette.json")))));
        container.FinishInstalling();
        _ui = new UiSceneFixture(container, (_, canvas) =>
        {
            // This component makes the window and hands it to the service while the scene is
            // built, so the service has a window once the fixture exists.
            UiObjects.Create("Modals", canvas).Stretch().SceneObject.AddComponent<ModalWindowRoot>();
        });
        _service = container.Resolve<ModalService>();
    }

    /// <summary>
    /// Null until the scene has been built, so it is only for use after the constructor's fixture
    /// step.
    /// </summary>
    private ModalWindow Window => _service.Window!;

    [Fact]
    public void ThePanelFitsItsContentAsItOpensNotAFrameLater()
    {
        // Depends on the template's child order: the panel has to stay the second child of the
        // window.
        var panel = (RectTransform)Window.Transform.GetChild(1);
        _service.ShowModal(new ModalWindowParams().SetHeader("Note").SetContent("Short."));
        // Read straight after ShowModal with no frame stepped in between, so a size worked out
        // only on the next frame would fail the test.
        var withoutButtons = panel.SizeDelta.Y;

        // Header and content match the first dialog, so the button row alone accounts for the
        // extra height.
        _service.ShowModal(new ModalWindowParams().SetHeader("Note").SetContent("Short.").SetButtons(new ButtonSetUp("OK", null)));
        var withButtons = panel.SizeDelta.Y;

        Assert.True(withButtons > withoutButtons, $"{withButtons} after opening with a button row, {withoutButtons} without");
    }

    [Fact]
    public void ALongerHeaderOrTextAfterAShortOneGetsTheWholeWidthAgain()
    {
        var resources = DrawResources.Empty();
        // The short dialog comes first so that any width fitted to its few letters would still be
        // there when the long one opens.
        _service.ShowModal(new ModalWindowParams().SetHeader("Quit?").SetContent("Sure?"));
        Window.Close();
        _service.ShowModal(new ModalWindowParams().SetHeader("あきらめる？").SetContent("Leave this level? The loot you gathered is lost."));
        _ui.Step();

        foreach (var (part, label) in new[] { ("header", Window.headerText), ("text", Window.textBottom) })
        {
            // Preferred height at the label's present width, divided by the line height, gives the
            // number of lines it wraps to now.
            var lines = label.PreferredSize(resources, label.RectTransform.SizeDelta.X).Y / resources.Measurer.LineHeight(label.FontSize);
            // The same count at the full template width: 460 - 48 - 112 = 300 for the header and
            // 412 for the text. A box left narrow wraps to more lines, and rounding absorbs small
            // float differences.
            var fresh = label.PreferredSize(resources, ModalWidth(part)).Y / resources.Measurer.LineHeight(label.FontSize);
            Assert.True(MathF.Round(lines) == MathF.Round(fresh), $"the {part} '{label.Text}' runs to {lines} lines in a box of {label.RectTransform.SizeDelta.X}, {fresh} in the full width");
        }
    }

    // The template's widths: the panel less its padding, and the header less the icon's and the close button's room.
    private static float ModalWidth(string part) => part == "header" ? 460f - 48f - 2 * 56f : 460f - 48f;

    [Fact]
    public void RootMakesTheWindowHidden()
    {
        Assert.NotNull(_service.Window);
        Assert.False(Window.IsShown);
    }

    [Fact]
    public void ButtonClickedThroughThePointerRunsItsActionThenCloses()
    {
        var clicked = new List<string>();
        _service.ShowModal(new ModalWindowParams().SetHeader("Quit?").SetButtons(
            new ButtonSetUp("No", () => clicked.Add("no")),
            new ButtonSetUp("Yes", () => clicked.Add("yes"))));

        _ui.Click(Window.Buttons[1].button);

        Assert.Equal(["yes"], clicked);
        Assert.False(Window.IsShown);
        // The click closes the window, and that close also has to take the dialog off the
        // service's stack.
        Assert.Equal(0, _service.Count);
    }

    /// <summary>
    /// A lone button keeps the plain sprite; green marks the last button only when there are two or
    /// more.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "button" })]
    [InlineData(2, new[] { "button", "button.green" })]
    [InlineData(3, new[] { "button", "button", "button.green" })]
    public void LastOfSeveralButtonsIsGreen(int count, string[] sprites)
    {
        _service.ShowModal(new ModalWindowParams().SetButtons([.. Enumerable.Range(0, count).Select(i => new ButtonSetUp($"b{i}"))]));

        Assert.Equal(sprites, Window.Buttons.Take(count).Select(b => b.background.Sprite));
    }

    [Fact]
    public void ReopeningWithFewerButtonsHidesTheSurplusAndKeepsThem()
    {
        _service.ShowModal(new ModalWindowParams().SetButtons(new ButtonSetUp("a"), new ButtonSetUp("b"), new ButtonSetUp("c")));
        _service.CloseLastModal();
        _service.ShowModal(new ModalWindowParams().SetButtons(new ButtonSetUp("only")));

        // Button objects are kept for reuse, so the list's length is the largest number made so
        // far, not the number on show. Code that wants the visible ones must look at ActiveSelf or
        // take the dialog's own count.
        Assert.Equal(3, Window.Buttons.Count);
        Assert.Equal([true, false, false], Window.Buttons.Select(b => b.sceneNode.ActiveSelf));
    }

    [Fact]
    public void BackKeyPressesTheCloseButtonWhenThereIsOneElseTheBackButton()
    {
        var cancelled = 0;
        _service.ShowModal(new ModalWindowParams().SetHeader("first").SetButtons(new ButtonSetUp("Cancel", () => cancelled++, IsBackButton: true)));
        // This dialog has both a close button and a back button, to show which of the two Escape
        // prefers.
        _service.ShowModal(new ModalWindowParams().SetHeader("second").SetCloseEnable(true)
            .SetButtons(new ButtonSetUp("Cancel", () => cancelled++, IsBackButton: true)));

        _ui.TapKey(Key.Escape);
        // The close button won, so the Cancel action did not run, and the first dialog is on show
        // again.
        Assert.Equal((0, "first"), (cancelled, Window.headerText.Text));

        // The first dialog has no close button, so this press goes to its back button, which runs
        // the action and closes.
        _ui.TapKey(Key.Escape);
        Assert.Equal(1, cancelled);
        Assert.False(Window.IsShown);
    }

    [Fact]
    public void TextOnlyDialogIgnoresTheBackKeyAndClosesOnABackgroundTap()
    {
        _service.ShowModal("Note", "Saved.");

        _ui.TapKey(Key.Escape);
        Assert.True(Window.IsShown);

        // A point near the corner, outside the centred panel, so the click lands on the
        // background.
        _ui.Click(new System.Numerics.Vector2(20, 20));
        Assert.False(Window.IsShown);
    }

    [Fact]
    public void SwitchedOffBackKeyIsIgnoredByEveryHandler()
    {
        // One switch on the shared HardwareButtons object stops the key for all handlers, even
        // though this dialog has a close button.
        _ui.Container.Resolve<HardwareButtons>().IsActive = false;
        _service.ShowModal(new ModalWindowParams().SetCloseEnable(true));

        _ui.TapKey(Key.Escape);

        Assert.True(Window.IsShown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingAllDialogsOfTheRealWindowRestoresThePauseFromBefore(bool pausedBefore)
    {
        _pause.IsPaused = pausedBefore;
        _service.ShowModal(new ModalWindowParams().SetPause(true).SetCloseEnable(true));
        _service.ShowModal(new ModalWindowParams().SetPause(false));
        _service.ShowModal(new ModalWindowParams().SetPause(true).SetCloseEnable(true));

        _ui.TapKey(Key.Escape);
        // The second dialog is on top now and asks for no pause, which means the state from before
        // the dialogs, not a forced false: with pausedBefore true the flag stays true.
        Assert.Equal(pausedBefore, _pause.IsPaused);
        // The second dialog has neither a close button nor a back button, so Escape cannot close
        // it and the service is called directly.
        _service.CloseLastModal();
        Assert.True(_pause.IsPaused);
        _service.CloseAllModals();

        Assert.Equal(pausedBefore, _pause.IsPaused);
        Assert.False(Window.IsShown);
    }

    [Fact]
    public void ImageButtonShowsThePictureInsteadOfTheCaption()
    {
        _service.ShowModal(new ModalWindowParams().SetButtons(new ButtonSetUp("ignored", Image: "icon.coin")));

        var button = Window.Buttons[0];
        // With an image set, the caption's label is switched off, so the text "ignored" is not
        // drawn.
        Assert.Equal((true, "icon.coin", false), (button.image.Enabled, button.image.Sprite, button.text.Enabled));
    }
}

/// <summary>Which of several back-key handlers a press reaches.</summary>
public class HardwareButtonsTests
{
    private sealed record Stack(UiSceneFixture Ui, List<string> Pressed, Dictionary<string, Button> Buttons);

    /// <summary>
    /// Handlers on canvases of the given sort orders, created in the given order; a later one in the same canvas is
    /// drawn over an earlier one. A name starting with "cover" makes a panel that hides from the key what it covers.
    /// </summary>
    private static Stack Build(params (string Name, int SortOrder)[] handlers)
    {
        var container = new DiContainer();
        HardwareButtons.Install(container);
        container.FinishInstalling();
        var pressed = new List<string>();
        var buttons = new Dictionary<string, Button>();
        var ui = new UiSceneFixture(container, (scene, canvas) =>
        {
            foreach (var (name, sortOrder) in handlers)
            {
                // Order 0 shares the fixture's own canvas, where creation order decides what is on
                // top. Any other order gets a canvas of its own, even if two handlers name the
                // same number.
                var parent = sortOrder == 0 ? canvas : UiObjects.CreateCanvas(scene, name + " Canvas", sortOrder).Transform;
                if (name.StartsWith("cover", StringComparison.Ordinal))
                {
                    UiObjects.Create<Image>(name, parent).SceneObject.AddComponent<BackKeyCover>();
                    // A cover has no button, so it appears in neither Pressed nor Buttons; tests
                    // have to find it by its component.
                    continue;
                }
                var button = UiObjects.Create<Image>(name, parent).SceneObject.AddComponent<Button>();
                button.OnClick.AddListener(() => pressed.Add(name));
                button.SceneObject.AddComponent<HardwareButton>();
                buttons[name] = button;
            }
        });
        return new Stack(ui, pressed, buttons);
    }

    /// <summary>
    /// Canvas sort order outranks creation order, as the first two cases show by swapping it;
    /// creation order matters only within one canvas.
    /// </summary>
    [Theory]
    [InlineData("a panel on a higher canvas, created first", "panel", 40, "screen", 10, "panel")]
    [InlineData("a panel on a higher canvas, created last", "screen", 10, "panel", 40, "panel")]
    [InlineData("two buttons on one canvas: the later is drawn on top", "under", 0, "over", 0, "over")]
    public void OnePressReachesOnlyTheTopmostHandler(string situation, string first, int firstOrder, string second, int secondOrder, string expected)
    {
        var stack = Build((first, firstOrder), (second, secondOrder));

        stack.Ui.TapKey(Key.Escape);

        Assert.True(stack.Pressed.SequenceEqual([expected]), $"{situation}: pressed {string.Join(", ", stack.Pressed)}");
    }

    [Fact]
    public void AHiddenOrSwitchedOffHandlerLeavesThePressToTheOneUnderIt()
    {
        var stack = Build(("screen", 10), ("panel", 40));
        var panelGroup = stack.Buttons["panel"].SceneObject.AddComponent<CanvasGroup>();
        // Hiding the panel through its group takes its handler out of the running, so the first
        // press falls to the screen below.
        panelGroup.SetActive(false);

        stack.Ui.TapKey(Key.Escape);
        // Now the roles swap: the screen's handler is disabled and the panel is visible again, so
        // the second press goes to the panel.
        stack.Buttons["screen"].GetComponent<HardwareButton>()!.Enabled = false;
        panelGroup.SetActive(true);
        stack.Ui.TapKey(Key.Escape);

        Assert.Equal(["screen", "panel"], stack.Pressed);
    }

    [Theory]
    [InlineData("a cover over the screen: nothing", "screen:10 cover:40", "")]
    [InlineData("a button on the cover: it", "screen:0 cover:0 panel:0", "panel")]
    [InlineData("a button on a canvas over the cover: it", "screen:10 cover:40 panel:60", "panel")]
    [InlineData("a cover under the screen: the screen", "cover:10 screen:40", "screen")]
    public void ACoverTakesThePressFromWhatItCoversOnly(string situation, string layout, string expected)
    {
        // Turns "screen:10 cover:40" into the pairs (screen, 10) and (cover, 40). The order in the
        // text is the creation order, which decides the case where every entry has order 0.
        var stack = Build(layout.Split(' ').Select(h => h.Split(':')).Select(h => (h[0], int.Parse(h[1], CultureInfo.InvariantCulture))).ToArray());

        stack.Ui.TapKey(Key.Escape);

        Assert.True(string.Join(",", stack.Pressed) == expected, $"{situation}: pressed {string.Join(", ", stack.Pressed)}");
    }

    [Fact]
    public void ACoverOnceHiddenGivesThePressBack()
    {
        var stack = Build(("screen", 10), ("cover", 40));
        // Single also checks that the layout produced exactly one cover.
        var cover = stack.Ui.Scene.GetRootObjects().SelectMany(o => o.GetComponentsInChildren<BackKeyCover>()).Single();
        cover.SceneObject.AddComponent<CanvasGroup>().SetActive(false);

        stack.Ui.TapKey(Key.Escape);

        Assert.Equal(["screen"], stack.Pressed);
    }
}
