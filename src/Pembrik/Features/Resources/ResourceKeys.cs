namespace Pembrik.Features.Resources;

/// <summary>Storage keys of the wallet: "pbk.resource." and the type's name.</summary>
public static class ResourceKeys
{
    public static string Of(ResourceType type) => string.Format("{0}.{1}", "pbk.resource", type);

    /// <summary>Every resource type, in declared order.</summary>
    public static IReadOnlyList<ResourceType> Types { get; } = Enum.GetValues<ResourceType>();
}
