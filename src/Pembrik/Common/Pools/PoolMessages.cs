namespace Pembrik.Common.Pools;

/// <summary>The messages pooled objects receive on hand-out and return.</summary>
public static class PoolMessages
{
    public const string START = "StartPooled";
    public const string DESTROY = "DestroyPooled";
}
