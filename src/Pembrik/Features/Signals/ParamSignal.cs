using Pembrik.Content.Configs;

namespace Pembrik.Features.Signals;

/// <summary>A signal with an object that travels with it.</summary>
public class ParamSignal : Signal
{
    public object? param { get; init; }
}
