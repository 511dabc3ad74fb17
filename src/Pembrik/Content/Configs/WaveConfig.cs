
namespace Pembrik.Content.Configs;

/// <summary>One wave of a level: its encounters, fought in list order.</summary>
public sealed class WaveConfig : ConfigAsset
{
    public List<Encounter> content = new();
}
