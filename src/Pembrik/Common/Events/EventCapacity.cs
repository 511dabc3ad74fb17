namespace Pembrik.Common.Events;

/// <summary>The room every framework event reserves for its listeners.</summary>
public static class EventCapacity
{
    public const int Default = 10;
}
