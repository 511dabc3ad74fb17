/*
 * Checks that layout groups place and size their children, and that a ScrollRect moves, limits and
 * clips what it holds. The scroll tests share the ScrollList fixture, which builds a fresh scene
 * per test and records the index of each clicked item. Y grows downwards, so scrolling towards the
 * end makes the content's anchored Y negative. Expected positions follow from a viewport at y 100
 * and a pitch of 110 units per item.
 */
using System.Numerics;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Ui;

namespace Pembrik.Engine.Tests.Ui;

public sealed class ScrollAndLayoutTests
{
    /// <summary>A 300-tall viewport at y 100 over a column of ten 100-tall buttons, 10 apart.</summary>
    private sealed class ScrollList
    {
        public readonly List<int> Clicks = [];
        /// <summary>
        /// Assigned inside the build callback, which the UiHost constructor runs, so this and
        /// Content are set by the time the ScrollList constructor returns.
        /// </summary>
        public ScrollRect Scroll = null!;
        public RectTransform Content = null!;
        public UiHost Ui;

        public ScrollList()
        {
            Ui = new UiHost(scene =>
            {
                var view = UiHost.AddPanel(UiObjects.CreateCanvas(scene, "c").Transform, "view", new Rect(100, 100, 300, 300));
                Scroll = view.SceneObject.AddComponent<ScrollRect>();
                var column = UiObjects.Create<VerticalLayoutGroup>("content", view.Transform);
                Content = (RectTransform)column.Transform;
                Content.AnchorMin = Vector2.Zero;
                // The anchors span the viewport's width but pin the content to its top edge. With
                // a zero size delta the width is therefore the viewport's 300, while the height is
                // left for the column to set.
                Content.AnchorMax = new Vector2(1, 0);
                Content.Pivot = Vector2.Zero;
                Content.SizeDelta = Vector2.Zero;
                column.Spacing = 10;
                column.FitContent = true;
                Scroll.Content = Content;
                for (var i = 0; i < 10; i++)
                {
                    // A for loop shares one variable across its passes. Without this copy every
                    // button would record 10, the value after the loop.
                    var index = i;
                    UiHost.AddButton(Content, $"item{i}", new Rect(0, 0, 300, 100), () => Clicks.Add(index));
                }
            });
        }
    }

    [Fact]
    public void ColumnPlacesChildrenBelowEachOtherAndGrowsToFit()
    {
        var list = new ScrollList();
        // Ten items of 100 and nine gaps of 10 make 1090. X stays 0 because the anchors already
        // give the width.
        Assert.Equal(new Vector2(0, 1090), list.Content.SizeDelta);
        var item3 = list.Content.Children[3] as RectTransform;
        // 100 + 3 × 110 = 430. The item is placed there although the viewport ends at 400.
        Assert.Equal(new Rect(100, 430, 300, 100), item3!.ScreenRect);
    }

    [Fact]
    public void DraggingScrollsTheContentAndThePressedButtonGetsNoClick()
    {
        var list = new ScrollList();
        list.Ui.Drag(new Vector2(250, 350), new Vector2(250, 300), new Vector2(250, 200));
        Assert.Empty(list.Clicks);
        // The pointer went from 350 to 200, and the content follows it one to one.
        Assert.Equal(-150, list.Content.AnchoredPosition.Y, 3);
        list.Ui.Click(new Vector2(250, 150));
        // With the content 150 up, the point y 150 is 150 - 100 + 150 = 200 into the column,
        // inside item 1, which covers 110 to 210.
        Assert.Equal([1], list.Clicks);
    }

    [Fact]
    public void ContentCannotBePulledPastEitherEnd()
    {
        var list = new ScrollList();
        // Pulls down by 240 while already at the top, so the content must not move.
        list.Ui.Drag(new Vector2(250, 150), new Vector2(250, 300), new Vector2(250, 390));
        Assert.Equal(0, list.Content.AnchoredPosition.Y, 3);
        list.Scroll.MoveBy(new Vector2(0, -5000));
        // The furthest offset is the content height less the viewport, 1090 - 300 = 790, however
        // large the requested move.
        Assert.Equal(-790, list.Content.AnchoredPosition.Y, 3);
        Assert.Equal(1, list.Scroll.VerticalPosition, 3);
    }

    [Fact]
    public void WheelScrollsAndItemsScrolledOutOfTheViewportCannotBeClicked()
    {
        var list = new ScrollList();
        list.Ui.Host.Input.MovePointer(new Vector2(250, 250));
        list.Ui.Host.Input.Scroll(-3);
        list.Ui.Host.Step(2);
        // Three wheel units move the content 120, so one is worth 40.
        Assert.Equal(-120, list.Content.AnchoredPosition.Y, 3);
        // Item 4 now sits at 420-520, below the viewport's bottom edge at 400: a click there hits nothing.
        list.Ui.Click(new Vector2(250, 450));
        Assert.Empty(list.Clicks);
    }

    [Fact]
    public void RowSizesALabelByItsTextAndHonoursLayoutElements()
    {
        RectTransform? row = null;
        var ui = new UiHost(scene =>
        {
            var group = UiObjects.Create<HorizontalLayoutGroup>("row", UiObjects.CreateCanvas(scene, "c").Transform);
            row = (RectTransform)group.Transform;
            row.Place(Vector2.Zero, Vector2.Zero, new Vector2(540, 50));
            group.Spacing = 5;
            // Lets each child keep its own height, 24 and 40, instead of taking the row's 50.
            group.StretchCross = false;
            var label = UiObjects.Create<Label>("coins", row);
            label.Text = "123";
            label.FontSize = 20;
            label.Wrap = false;
            var icon = UiObjects.Create<LayoutElement>("icon", row);
            icon.PreferredWidth = 40;
            icon.PreferredHeight = 40;
        });
        // Monospace: 3 characters of 10 units, one line of 24.
        Assert.Equal(new Rect(0, 0, 30, 24), ((RectTransform)row!.Children[0]).ScreenRect);
        // The icon starts after the label's 30 units and the spacing of 5.
        Assert.Equal(new Rect(35, 0, 40, 40), ((RectTransform)row.Children[1]).ScreenRect);
    }
}
