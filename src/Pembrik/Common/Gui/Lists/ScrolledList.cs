using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Gui.Lists;

/// <summary>
/// Shows a sequence of items as rows inside a scroll view, one row per item. Rows are copies of the template row
/// (the first <typeparamref name="TComponentType"/> below the content object, kept inactive), taken from and
/// handed back to the list's own row factory. A feature derives a list and a row class for its data.
/// </summary>
public abstract class ScrolledList<TDataType, TComponentType> : Behaviour where TComponentType : Component
{
    private ScrolledListItemFactory? _itemFactory;
    private TComponentType? _listElementCache;
    private List<SceneObject> _children = [];
    private RectTransform? _containerTransform;
    private Transform? _transform;

    /// <summary>Rows made ahead of time when the list is prepared.</summary>
    public int _prewarmCount = 5;

    /// <summary>The content object; found below the list when left empty.</summary>
    public ScrolledPanel? _container;

    /// <summary>Raised at the end of <see cref="LoadView"/>.</summary>
    public event Action OnViewLoaded = delegate { };

    public bool IsInitialized { get; private set; }

    public ScrolledPanel? Container => _container;

    public IReadOnlyList<SceneObject> Children => _children;

    protected List<SceneObject> ChildObjects => _children;

    protected RectTransform ContainerTransform => _containerTransform ?? throw NotInitialized();

    protected TComponentType Template => _listElementCache ?? throw NotInitialized();

    protected ScrolledListItemFactory ItemFactory => _itemFactory ?? throw new InvalidOperationException($"The list '{Name}' has no row factory; it is given by injection.");

    [Inject]
    public void InitFactory(ScrolledListItemFactory itemFactory) => _itemFactory = itemFactory;

    /// <summary>Prepares the list, shows the items, activates the list and tells <see cref="OnViewLoaded"/>.</summary>
    public virtual void LoadView(IEnumerable<TDataType>? items)
    {
        Init();
        UpdateList(items);
        SceneObject.SetActive(true);
        OnViewLoaded();
    }

    /// <summary>Finds the content object and the template row and prewarms the factory; later calls do nothing.</summary>
    public virtual void Init()
    {
        if (IsInitialized)
        {
            return;
        }
        _container ??= SceneObject.GetComponentInChildren<ScrolledPanel>(includeInactive: true)
            ?? throw new InvalidOperationException($"The list '{Name}' has no content object marked with a {nameof(ScrolledPanel)}.");
        _containerTransform = _container.Transform as RectTransform
            ?? throw new InvalidOperationException($"The content of the list '{Name}' needs a RectTransform.");
        _listElementCache = _container.SceneObject.Transform.Children
            .Select(child => child.SceneObject.GetComponentInChildren<TComponentType>(includeInactive: true))
            .FirstOrDefault(found => found is not null)
            ?? throw new InvalidOperationException($"The list '{Name}' has no template row with a {typeof(TComponentType).Name}.");
        _listElementCache.SceneObject.SetActive(false);
        _children = [];
        IsInitialized = true;
        ItemFactory.SetTemplate(_listElementCache.SceneObject);
        ItemFactory.Prewarm(_prewarmCount);
        _transform = Transform;
    }

    /// <summary>Replaces the shown items; an absent sequence only clears the list.</summary>
    public virtual void UpdateList(IEnumerable<TDataType>? items)
    {
        CacheAndClearPanel();
        if (items is null)
        {
            return;
        }
        foreach (var item in items)
        {
            AddElement(item);
        }
    }

    /// <summary>Hands every shown row back to the factory.</summary>
    public virtual void CacheAndClearPanel()
    {
        if (!IsInitialized)
        {
            return;
        }
        RefreshChildren();
        foreach (var child in _children)
        {
            ItemFactory.Destroy(child);
        }
        _children.Clear();
    }

    public virtual void AddElement(TDataType item)
    {
        var row = ItemFactory.GetOrCreate();
        ElementOf(row).SetData(item, ContainerTransform);
        _children.Add(row);
    }

    /// <summary>The shown rows again: the active direct children of the content object, in sibling order.</summary>
    public void RefreshChildren()
    {
        _children.Clear();
        foreach (var child in ContainerTransform.Children)
        {
            if (child.SceneObject.ActiveSelf)
            {
                _children.Add(child.SceneObject);
            }
        }
    }

    protected ScrolledListElement<TDataType> ElementOf(SceneObject row) =>
        row.GetComponentInChildren<ScrolledListElement<TDataType>>(includeInactive: true)
        ?? throw new InvalidOperationException($"The row '{row.Name}' of the list '{Name}' has no {typeof(ScrolledListElement<TDataType>).Name}.");

    private InvalidOperationException NotInitialized() => new($"The list '{Name}' is used before Init.");
}
