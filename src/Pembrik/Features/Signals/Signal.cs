using Pembrik.Content;

namespace Pembrik.Features.Signals;

/// <summary>A signal asset: its identity is the signal, so it carries nothing but its name.</summary>
public class Signal : ConfigAsset
{
}
