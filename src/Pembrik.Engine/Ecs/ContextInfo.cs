using System.Diagnostics;

namespace Pembrik.Engine.Ecs;

/// <summary>
/// Describes a context: its name and, in index order, the names and classes of its components; and the thread
/// that made it, the only one that may change it or its entities.
/// </summary>
public sealed class ContextInfo(string name, string[] componentNames, Type[] componentTypes)
{
    private readonly int _ownerThread = Environment.CurrentManagedThreadId;

    public string Name { get; } = name;

    public string[] ComponentNames { get; } = componentNames;

    public Type[] ComponentTypes { get; } = componentTypes;

    /// <summary>The component's name for messages; falls back to the index when the description has no name for it.</summary>
    public string NameOf(int index) =>
        (uint)index < (uint)ComponentNames.Length ? ComponentNames[index] : index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Fails a change made from another thread than the context's own. Nothing in a context is locked, so such a
    /// change races the systems and breaks groups and reference counts far from its cause; in a debug build it
    /// fails where it is made instead.
    /// </summary>
    [Conditional("DEBUG")]
    public void RequireOwnerThread(string change, object subject)
    {
        if (Environment.CurrentManagedThreadId != _ownerThread)
        {
            throw new EcsException(
                "Cannot " + change + " " + subject + " from thread " + Environment.CurrentManagedThreadId
                + ": context '" + Name + "' belongs to thread " + _ownerThread + "!",
                "Change game state only on the main loop: hand work over from other threads with the runtime's Post, and await the engine's own tasks, which resume on the loop.");
        }
    }
}
