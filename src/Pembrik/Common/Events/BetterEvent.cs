namespace Pembrik.Common.Events;

/// <summary>
/// The framework's event: listeners run in the order they were added, may add or remove listeners
/// while it runs, and a listener that throws is logged without stopping the rest.
/// </summary>
public sealed class BetterEvent(int prealocate)
{
    private static readonly Action<Action, bool> Call = static (callback, _) => callback();

    private readonly ListenerList<Action> _list = new(prealocate);

    public int Count => _list.Count;

    /// <summary>Adds one registration; adding the same callback twice calls it twice.</summary>
    public void Add(Action callback) => _list.Add(callback);

    /// <summary>Removes one registration of the callback, if any.</summary>
    public void Remove(Action callback) => _list.Remove(callback);

    public bool Contains(Action callback) => _list.Contains(callback);

    public void Invoke() => _list.Invoke(false, Call);
}
