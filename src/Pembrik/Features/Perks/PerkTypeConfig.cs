using Pembrik.Content;

namespace Pembrik.Features.Perks;

/// <summary>Configuration of one perk kind: its type and the texts and picture shown for it.</summary>
public sealed class PerkTypeConfig : ConfigAsset
{
    public BoostType type;

    /// <summary>The name of the sprite shown for the perk.</summary>
    public string iconUnlocked = "";

    /// <summary>Format text with "{0}" for the perk's value.</summary>
    public string description = "";

    /// <summary>Format text for the value shown on the perk's icon.</summary>
    public string valueFormat = "{0}";

    public string nameText = "";
}
