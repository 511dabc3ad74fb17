namespace Pembrik.Engine.Ecs;

/// <summary>A bare reference counter: cheaper than <see cref="SafeAerc"/>, but it cannot tell owners apart.</summary>
public sealed class UnsafeAerc : IAerc
{
    public int RetainCount { get; private set; }

    public void Retain(object owner) => RetainCount++;

    public void Release(object owner)
    {
        // Going below zero would make the entity look free while someone still uses it.
        if (RetainCount == 0)
        {
            throw new EcsException(
                "'" + owner + "' cannot release an entity that nobody retains!",
                "Every release must follow a retain by the same owner.");
        }

        RetainCount--;
    }
}
