using Pembrik.Content;

namespace Pembrik.Features.Waves;

/// <summary>One wave of a level: its encounters, fought in list order.</summary>
public sealed class WaveConfig : ConfigAsset
{
    public List<Encounter> content = new();
}
