namespace Pembrik.Model.Types;

/// <summary>The resources of the economy; maps keyed by it hold an entry for every value.</summary>
public enum ResourceType
{
    Coin = 0,
    Key = 1,
    Gem = 2,
}
