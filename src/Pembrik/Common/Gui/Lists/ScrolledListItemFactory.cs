using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Gui.Lists;

/// <summary>
/// Source and sink of one list's row objects: copies of the template row, reused first in, first out. Rows are
/// deactivated when handed back, never destroyed; a row must come back to the factory that made it.
/// </summary>
public sealed class ScrolledListItemFactory
{
    private readonly DiContainer _container;
    private readonly Queue<SceneObject> _pool = new();
    private SceneObject? _template;

    public ScrolledListItemFactory(DiContainer container) => _container = container;

    public int IdleCount => _pool.Count;

    public void SetTemplate(SceneObject template) => _template = template;

    /// <summary>The oldest idle row, active and last among its siblings, or a new copy when none is idle.</summary>
    public SceneObject GetOrCreate()
    {
        if (!_pool.TryDequeue(out var row))
        {
            return Create();
        }
        row.Transform.SetAsLastSibling();
        row.SetActive(true);
        return row;
    }

    /// <summary>A copy of the template beside it (same parent and local placement), injected, as last sibling.</summary>
    public SceneObject Create()
    {
        var template = _template ?? throw new InvalidOperationException("The list's row factory has no template row to copy.");
        var row = _container.InstantiateTemplate(template, template.Transform.Parent);
        row.Transform.SetAsLastSibling();
        row.SetActive(true);
        return row;
    }

    public void Prewarm(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Destroy(Create());
        }
    }

    public void Destroy(SceneObject row)
    {
        row.SetActive(false);
        _pool.Enqueue(row);
    }
}
