namespace Pembrik.Features.Signals;

/// <summary>A signal asset: its identity is the signal, so it carries no fields.</summary>
public class Signal
{
}
