/*
 * Tests two list widgets that show data as rows under a scroll view: a pooled one that keeps rows
 * only for the visible window, and a simple one with a row per item. Build assembles the hierarchy
 * both expect, with an inactive template row in the content, and injects the row factory before
 * the first step. Tests then load data, scroll or replace it, and read the rows' cached values and
 * positions.
 */
using System.Numerics;
using Pembrik.Common.Gui.Lists;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Common.Gui;

public sealed class TestRow : ScrolledListElement<int>
{
}

public sealed class TestList : ScrolledList<int, TestRow>
{
}

public sealed class TestPooledList : ScrollListPooled<int>
{
}

public sealed class ScrolledListTests
{
    private const float RowHeight = 100f;
    /// <summary>
    /// At 4.5 rows high, the viewport cuts a row in half, so five rows show at the very top.
    /// </summary>
    private const float ViewportHeight = 450f;

    private readonly SceneFixture _scene = new();

    /// <summary>List object, its viewport (first child) and content, with an inactive template row of 100 units.</summary>
    private T Build<T>() where T : Behaviour, new()
    {
        var list = UiObjects.Create("List", _scene.Root.Transform);
        list.SizeDelta = new Vector2(300, ViewportHeight);
        var viewport = UiObjects.Create("Viewport", list);
        viewport.SizeDelta = new Vector2(300, ViewportHeight);
        var content = UiObjects.Create("Content", viewport);
        content.SceneObject.AddComponent<ScrolledPanel>();
        var template = UiObjects.Create("Row", content);
        template.SizeDelta = new Vector2(300, RowHeight);
        template.SceneObject.AddComponent<TestRow>();
        var scroll = list.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        var component = list.SceneObject.AddComponent<T>();
        var factory = new ScrolledListItemFactory(new DiContainer());
        // T is only known to be a Behaviour, so InitFactory is found by name through reflection;
        // renaming it would break these tests at run time, not at compile time. It has to run
        // before any data is loaded.
        typeof(T).GetMethod("InitFactory")!.Invoke(component, [factory]);
        _scene.Step();
        return component;
    }

    private static int[] Shown(IReadOnlyList<SceneObject> rows) => rows.Select(r => r.GetComponent<TestRow>()!.DataCache).ToArray();

    /// <summary>
    /// The template row is also a child of the content, hence the one subtracted.
    /// </summary>
    private static int RowObjects(TestPooledList list) => list.Container!.Transform.ChildCount - 1;

    [Fact]
    public void ThePooledListKeepsRowsForTheVisibleWindowInDataOrderWhileScrolling()
    {
        var list = Build<TestPooledList>();
        list.LoadView(Enumerable.Range(0, 20));
        Assert.Equal(2000f, list.Container!.Transform is RectTransform content ? content.SizeDelta.Y : 0);
        Assert.Equal([0, 1, 2, 3, 4], Shown(list.Children));

        (float Scroll, int[] Rows)[] steps =
        [
            (250, [2, 3, 4, 5, 6, 7]),
            (200, [1, 2, 3, 4, 5, 6]),
            (1500, [14, 15, 16, 17, 18, 19]),
            (0, [0, 1, 2, 3, 4]),
        ];
        foreach (var (scroll, rows) in steps)
        {
            // Rows that merely touch a viewport edge are included. At 250 the view spans 250 to
            // 700, so row 7, starting at 700, is in; at 200, row 1, ending at 200, is in.
            list.UpdateChildren(scroll);
            Assert.True(rows.SequenceEqual(Shown(list.Children)), $"at {scroll}: {string.Join(",", Shown(list.Children))}");
            // The data equals the row index, so each recycled row must sit at its value times 100,
            // not where it was last used.
            Assert.All(list.Children, row => Assert.Equal(row.GetComponent<TestRow>()!.DataCache * RowHeight, ((RectTransform)row.Transform).AnchoredPosition.Y));
        }
        // Rows are recycled, never made per item: a viewport's worth plus the margin, however far it scrolled.
        Assert.True(RowObjects(list) <= 7, $"{RowObjects(list)} row objects");
    }

    [Fact]
    public void NewDataHandsEveryRowBackBeforeTheNewWindowIsBuilt()
    {
        var list = Build<TestPooledList>();
        list.LoadView(Enumerable.Range(0, 20));
        list.UpdateChildren(600);
        var made = RowObjects(list);

        list.UpdateList([7, 8]);
        Assert.Equal([7, 8], Shown(list.Children));
        // Two items need fewer rows than the scrolled window did; the surplus goes back to the
        // pool, so the number of objects stays the same.
        Assert.Equal(made, RowObjects(list));

        list.UpdateList([]);
        Assert.Empty(list.Children);
        Assert.Equal(0f, ((RectTransform)list.Container!.Transform).SizeDelta.Y);
    }

    /// <summary>
    /// The id counts from one, so id 10 is the row at 900. Align 0 puts it at the top (900), align
    /// 1 at the bottom (900 + 100 - 450 = 550), and 0.5 halfway (725). Align is clamped to 0 to 1,
    /// and the result never goes below zero, which is why id 1 stays at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0f)]
    [InlineData(1, 1f, 0f)]
    [InlineData(10, 0f, 900f)]
    [InlineData(10, 1f, 550f)]
    [InlineData(10, 7f, 550f)]
    [InlineData(10, -3f, 900f)]
    [InlineData(10, 0.5f, 725f)]
    public void ScrollToBringsTheRowIntoTheViewportAndNeverAboveTheStart(int id, float align, float scrolled)
    {
        var list = Build<TestPooledList>();
        list.LoadView(Enumerable.Range(0, 20));
        list.ScrollTo(id, align);
        Assert.Equal(-scrolled, ((RectTransform)list.Container!.Transform).AnchoredPosition.Y);
        Assert.Contains(id - 1, Shown(list.Children));
    }

    [Fact]
    public void DraggingTheScrollViewMovesTheWindow()
    {
        var list = Build<TestPooledList>();
        list.LoadView(Enumerable.Range(0, 20));
        // Moving the content by -250 equals a scroll of 250, where row 2 is the first in view.
        list.GetComponent<ScrollRect>()!.MoveBy(new Vector2(0, -250));
        Assert.Equal(2, Shown(list.Children)[0]);
    }

    [Fact]
    public void TheSimpleListShowsOneRowPerItemInOrderAndReusesThem()
    {
        var list = Build<TestList>();
        var loaded = 0;
        // Subscribed before LoadView so that the load's own notification is counted.
        list.OnViewLoaded += () => loaded++;
        list.LoadView([5, 6, 7]);
        Assert.Equal(1, loaded);
        Assert.Equal([5, 6, 7], Shown(list.Children));

        var before = list.Container!.Transform.ChildCount;
        list.UpdateList([1, 2]);
        list.RefreshChildren();
        Assert.Equal([1, 2], Shown(list.Children));
        // Going from three items to two keeps the spare row object for reuse instead of destroying
        // it.
        Assert.Equal(before, list.Container.Transform.ChildCount);

        // Null data is taken as an empty list.
        list.UpdateList(null);
        Assert.Empty(list.Children);
    }
}
