using Pembrik.Engine.Diagnostics;

namespace Pembrik.Common.Events;

/// <summary>
/// The ordered, duplicate-allowing listener list behind <see cref="BetterEvent"/> and
/// <see cref="BetterEvent{T}"/>. It is walked by index over the live list (no copy, no allocation),
/// and removals during a walk shift the walk's position with them, so a listener that removes itself
/// or an earlier one never makes the next listener miss the event.
/// </summary>
internal sealed class ListenerList<TCallback>(int capacity) where TCallback : Delegate
{
    private readonly List<TCallback> _items = new(capacity);

    // One position per invocation in progress; nested invocations stack.
    private int[] _cursors = new int[2];
    private int _depth;

    public int Count => _items.Count;

    public void Add(TCallback callback) => _items.Add(callback);

    public void Remove(TCallback callback)
    {
        var index = _items.IndexOf(callback);
        if (index < 0)
        {
            return;
        }
        _items.RemoveAt(index);
        for (var level = 0; level < _depth; level++)
        {
            if (index <= _cursors[level])
            {
                _cursors[level]--;
            }
        }
    }

    public bool Contains(TCallback callback) => _items.Contains(callback);

    public void Invoke<TArg>(TArg argument, Action<TCallback, TArg> call)
    {
        if (_depth == _cursors.Length)
        {
            Array.Resize(ref _cursors, _cursors.Length * 2);
        }
        var level = _depth++;
        _cursors[level] = 0;
        try
        {
            while (_cursors[level] < _items.Count)
            {
                var callback = _items[_cursors[level]];
                try
                {
                    call(callback, argument);
                }
                catch (Exception e)
                {
                    // One broken listener must not silence the others.
                    DebugLog.Error($"An event listener failed: {e}");
                }
                _cursors[level]++;
            }
        }
        finally
        {
            _depth--;
        }
    }
}
