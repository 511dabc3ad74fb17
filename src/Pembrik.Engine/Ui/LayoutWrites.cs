namespace Pembrik.Engine.Ui;

/// <summary>
/// The rects the layout groups of one walk wrote, each with the values it had before the walk's first write. A walk
/// that leaves every one as it found it changed nothing a next walk would read; one that moved a rect stamps it, so
/// the next walk of its canvas is a full one.
/// </summary>
internal sealed class LayoutWrites
{
    private readonly List<(RectTransform Rect, (System.Numerics.Vector2, System.Numerics.Vector2, System.Numerics.Vector2, System.Numerics.Vector2, System.Numerics.Vector2) Placement)> _before = [];
    private int _walk;

    /// <summary>Starts noting the writes of a new walk.</summary>
    public void Begin()
    {
        _before.Clear();
        _walk++;
    }

    /// <summary>Notes a rect's values before the walk first writes them.</summary>
    public void Before(RectTransform rect)
    {
        if (rect.NotedInWalk == _walk) return;
        rect.NotedInWalk = _walk;
        _before.Add((rect, rect.Placement));
    }

    /// <summary>Stamps every rect the walk left other than it found it.</summary>
    public void End()
    {
        foreach (var (rect, placement) in _before)
        {
            if (rect.Placement != placement) rect.MarkChanged();
        }

        _before.Clear();
    }
}
