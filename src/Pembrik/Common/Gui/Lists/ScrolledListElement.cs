using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Gui.Lists;

/// <summary>The row of a scrolled list: receives its data item. A concrete row shows the data.</summary>
public abstract class ScrolledListElement<T> : Behaviour
{
    private T? _dataCache;
    private Transform? _transform;

    public T? DataCache
    {
        get => _dataCache;
        set => _dataCache = value;
    }

    [Inject]
    public void Init() => _transform = Transform;

    /// <summary>Moves the row under the list's content when it is elsewhere, keeping its local placement, and keeps the item.</summary>
    public virtual void SetData(T data, Transform parentTransform)
    {
        _transform ??= Transform;
        if (!ReferenceEquals(_transform.Parent, parentTransform))
        {
            _transform.SetParent(parentTransform, worldPositionStays: false);
        }
        DataCache = data;
    }

    public virtual void UpdateData(T data) => DataCache = data;

    /// <summary>Nothing by default; a row overrides it or a button calls it.</summary>
    public virtual void Click()
    {
    }
}
