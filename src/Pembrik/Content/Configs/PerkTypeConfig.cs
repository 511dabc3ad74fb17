
namespace Pembrik.Content.Configs;

/// <summary>Configuration of one perk kind: its type and the texts and picture shown for it.</summary>
public sealed class PerkTypeConfig : ConfigAsset
{
    /// <summary>The perk's type; a file sets it as "boostType" because "type" names the asset's class there.</summary>
    public BoostType boostType;

    public BoostType type => boostType;

    /// <summary>The name of the sprite shown for the perk.</summary>
    public string iconUnlocked = "";

    /// <summary>Format text with "{0}" for the perk's value.</summary>
    public string description = "";

    /// <summary>Format text for the value shown on the perk's icon.</summary>
    public string valueFormat = "{0}";

    public string nameText = "";
}
