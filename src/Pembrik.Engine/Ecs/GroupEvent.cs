namespace Pembrik.Engine.Ecs;

/// <summary>Which group changes a collector gathers.</summary>
public enum GroupEvent : byte
{
    Added,
    Removed,
    AddedOrRemoved,
}
