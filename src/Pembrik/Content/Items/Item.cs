
namespace Pembrik.Content.Items;

/// <summary>A kind of grantable item; no data, told apart by identity.</summary>
public sealed class ItemType : ConfigAsset
{
}

/// <summary>Something the player can be given: a reward, a shop pack. Each concrete kind says how it is given.</summary>
public abstract class Item : ConfigAsset
{
    public ItemType? type;

    public abstract void Grant();
}
