using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.MiscUi;

/// <summary>
/// Makes and recycles the rows of one scrolled list: copies of a template under the template's parent, handed
/// back idle rows first in, first out.
/// </summary>
public sealed class ScrolledListItemFactory
{
    private readonly DiContainer _container;
    private readonly Queue<SceneObject> _pool = new();
    private readonly Dictionary<SceneObject, Transform> _transforms = [];
    private SceneObject? _template;

    public ScrolledListItemFactory(DiContainer container) => _container = container;

    public int IdleCount => _pool.Count;

    public void SetPrefab(SceneObject template) => _template = template;

    /// <summary>The oldest idle row, moved to the end of the list, or a new one when none is idle.</summary>
    public SceneObject GetOrCreate()
    {
        SceneObject row;
        if (_pool.Count == 0)
        {
            row = Create();
        }
        else
        {
            row = _pool.Dequeue();
            _transforms[row].SetAsLastSibling();
        }
        row.SetActive(true);
        return row;
    }

    /// <summary>A new injected copy of the template, last under the template's parent.</summary>
    public SceneObject Create()
    {
        var template = _template ?? throw new InvalidOperationException("The scrolled list has no row template: call SetPrefab first.");
        var row = _container.InstantiateTemplate(template, template.Transform.Parent);
        _transforms[row] = row.Transform;
        row.Transform.SetParent(template.Transform.Parent, worldPositionStays: false);
        row.Transform.SetAsLastSibling();
        return row;
    }

    /// <summary>Puts the row away for reuse; it is deactivated, not destroyed.</summary>
    public void Destroy(SceneObject row)
    {
        row.SetActive(false);
        _pool.Enqueue(row);
    }

    public void Prewarm(int count)
    {
        for (var i = 0; i < count; i++)
            Destroy(Create());
    }
}
