
namespace Pembrik.Content.Configs;

/// <summary>A signal asset: its identity is the signal, so it carries nothing but its name.</summary>
public class Signal : ConfigAsset
{
}
