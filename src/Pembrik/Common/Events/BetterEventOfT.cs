/*
 * Wraps a ListenerList, handing it each registration and, on Invoke, the argument plus a delegate
 * that passes that argument to one listener.
 */
namespace Pembrik.Common.Events;

/// <summary>The one-argument form of <see cref="BetterEvent"/>.</summary>
public sealed class BetterEvent<T>(int prealocate)
{
    /// <summary>
    /// Captures nothing and is created once per T, so raising the event allocates no closure.
    /// </summary>
    private static readonly Action<Action<T>, T> Call = static (callback, argument) => callback(argument);

    private readonly ListenerList<Action<T>> _list = new(prealocate);

    public int Count => _list.Count;

    public void Add(Action<T> callback) => _list.Add(callback);

    public void Remove(Action<T> callback) => _list.Remove(callback);

    public bool Contains(Action<T> callback) => _list.Contains(callback);

    public void Invoke(T args) => _list.Invoke(args, Call);
}
