using System.Numerics;
using Pembrik.Common.Pools;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Gui.Lists;

/// <summary>
/// A vertical list that keeps all its items but rows only for the visible window (plus one row above it),
/// recycling rows at the two ends as the user scrolls, so a list of any length costs about a viewport of rows.
/// Rows stack downward from the top of the content object, one row height apart.
/// </summary>
public abstract class ScrollListPooled<TData> : ScrolledList<TData, ScrolledListElement<TData>>
{
    private List<TData> _elements = [];
    private float _childWidth;
    private float _childHeigth;
    private int _first;
    private int _last;
    private int _count = 10;
    private float _height;
    private RectTransform? _templateTransform;
    private IObjectPoolService? _objectPoolService;
    private ScrollRect? _scrollRect;

    public IReadOnlyList<TData> Elements => _elements;

    /// <summary>Data index of the first row shown (inclusive) and after the last one (exclusive).</summary>
    public int First => _first;

    public int Last => _last;

    /// <summary>Rows that fit into the viewport.</summary>
    public int VisibleCount => _count;

    public float ChildWidth => _childWidth;

    [Inject(Optional = true)]
    public void InitPool(IObjectPoolService objectPoolService) => _objectPoolService = objectPoolService;

    public override void Init()
    {
        if (IsInitialized)
        {
            return;
        }
        base.Init();
        _elements = [];
        var templateSize = RectOf(Template.SceneObject).SizeDelta;
        _childWidth = templateSize.X;
        _childHeigth = templateSize.Y;
        if (Transform.ChildCount > 0 && _childHeigth > 0)
        {
            _height = RectOf(Transform.GetChild(0).SceneObject).SizeDelta.Y;
            _count = (int)MathF.Ceiling(_height / _childHeigth);
        }
        _scrollRect = GetComponent<ScrollRect>();
        if (_scrollRect is not null)
        {
            _scrollRect.ValueChanged += OnScrolled;
        }
        _objectPoolService?.Prewarm(Template.SceneObject, _prewarmCount);
    }

    public override void UpdateList(IEnumerable<TData>? items)
    {
        base.UpdateList(items);
        UpdateContainerSize();
    }

    public override void CacheAndClearPanel()
    {
        RemoveAllChildren();
        _elements.Clear();
    }

    public override void AddElement(TData item) => _elements.Add(item);

    /// <summary>Makes the content as tall as all the items, then shows the rows of the current window.</summary>
    public void UpdateContainerSize()
    {
        ContainerTransform.SizeDelta = new Vector2(ContainerTransform.SizeDelta.X, _childHeigth * _elements.Count);
        UpdateChildren();
    }

    /// <summary>Shows the rows for the content's current scroll position.</summary>
    public void UpdateChildren() => UpdateChildren(ScrolledY);

    /// <summary>Shows the rows for a scroll position: how far the content is scrolled down, in canvas units.</summary>
    public void UpdateChildren(float scrolledY)
    {
        if (_childHeigth <= 0)
        {
            throw new InvalidOperationException($"The template row of the list '{Name}' has no height, so its visible rows cannot be worked out.");
        }
        var rows = _elements.Count;
        var k = (int)MathF.Ceiling(scrolledY / _childHeigth);
        var newFirst = k - 1 < 0 ? 0 : k - 1 < rows ? k - 1 : rows - 1;
        var newLast = Math.Clamp(_count + k, 0, rows);
        if (newFirst > _last || newLast < _first)
        {
            RemoveAllChildren();
            _first = newFirst;
            _last = newLast;
            for (var i = newFirst; i < newLast; i++)
            {
                AddChild(i);
            }
            return;
        }
        if (newFirst != _first)
        {
            for (var i = _first - 1; i >= newFirst; i--)
            {
                AddChild(i, 0);
            }
            for (var i = _first; i < newFirst; i++)
            {
                RemoveChildFirst();
            }
            _first = newFirst;
        }
        if (newLast != _last)
        {
            for (var i = _last; i < newLast; i++)
            {
                AddChild(i);
            }
            for (var i = newLast; i < _last; i++)
            {
                RemoveChildLast();
            }
            _last = newLast;
        }
    }

    /// <summary>
    /// Scrolls so that row <paramref name="id"/> (counted from 1) lies at the top of the viewport (align 0), at its
    /// bottom (align 1) or in between, never above the start of the list.
    /// </summary>
    public void ScrollTo(int id, float align)
    {
        align = Math.Clamp(align, 0f, 1f);
        var h = _childHeigth;
        var top = h * (id - 1);
        var position = MathF.Max(0f, top + align * (h * id - _height - top));
        ScrolledY = position;
        UpdateChildren();
    }

    /// <summary>Shows item <paramref name="dataIndex"/> in a row, appended or inserted at <paramref name="childIndex"/>.</summary>
    public void AddChild(int dataIndex, int childIndex = -1)
    {
        _templateTransform ??= RectOf(Template.SceneObject);
        if (dataIndex < 0 || dataIndex >= _elements.Count)
        {
            return;
        }
        var row = ItemFactory.GetOrCreate();
        row.SetActive(true);
        ElementOf(row).SetData(_elements[dataIndex], ContainerTransform);
        if (childIndex == -1)
        {
            ChildObjects.Add(row);
        }
        else
        {
            ChildObjects.Insert(childIndex, row);
        }
        RectOf(row).AnchoredPosition = new Vector2(_templateTransform.AnchoredPosition.X, dataIndex * _childHeigth);
    }

    public void RemoveChildFirst()
    {
        if (ChildObjects.Count > 0)
        {
            ItemFactory.Destroy(ChildObjects[0]);
            ChildObjects.RemoveAt(0);
        }
    }

    public void RemoveChildLast()
    {
        if (ChildObjects.Count > 0)
        {
            ItemFactory.Destroy(ChildObjects[^1]);
            ChildObjects.RemoveAt(ChildObjects.Count - 1);
        }
    }

    public void RemoveAllChildren()
    {
        foreach (var child in ChildObjects)
        {
            ItemFactory.Destroy(child);
        }
        ChildObjects.Clear();
        _first = 0;
        _last = 0;
    }

    protected override void OnDestroy()
    {
        if (_scrollRect is not null)
        {
            _scrollRect.ValueChanged -= OnScrolled;
        }
    }

    private void OnScrolled(Vector2 _) => UpdateChildren();

    // Our canvas y grows downwards, so scrolling down moves the content up: its anchored y goes negative.
    private float ScrolledY
    {
        get => -ContainerTransform.AnchoredPosition.Y;
        set => ContainerTransform.AnchoredPosition = new Vector2(ContainerTransform.AnchoredPosition.X, -value);
    }

    private static RectTransform RectOf(SceneObject sceneObject) => sceneObject.Transform as RectTransform
        ?? throw new InvalidOperationException($"The list object '{sceneObject.Name}' needs a RectTransform.");
}
