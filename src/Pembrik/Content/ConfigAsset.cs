using System.Runtime.CompilerServices;

namespace Pembrik.Content;

/// <summary>
/// A configuration asset loaded from content/. The game compares assets by identity, so every reference
/// to an asset by name resolves to the one instance the database created for it.
/// </summary>
public abstract class ConfigAsset
{
    /// <summary>The asset's name, unique among the assets of its type.</summary>
    public string name = "";

    // Sealed so that no asset type can make two assets equal: lookups and lists rely on identity.
    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{GetType().Name} '{name}'";
}
