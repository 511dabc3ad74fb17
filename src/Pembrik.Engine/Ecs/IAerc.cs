namespace Pembrik.Engine.Ecs;

/// <summary>
/// Counts who holds an entity. A destroyed entity goes back to its context for reuse only when nobody holds it,
/// so a handle kept by a collector or an index stays valid until it is let go.
/// </summary>
public interface IAerc
{
    int RetainCount { get; }

    void Retain(object owner);

    void Release(object owner);
}
