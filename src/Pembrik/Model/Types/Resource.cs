namespace Pembrik.Model.Types;

/// <summary>An amount of one resource.</summary>
public readonly record struct Resource(ResourceType resourceType, int amount);
