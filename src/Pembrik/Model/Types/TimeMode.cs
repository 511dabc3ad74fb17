namespace Pembrik.Model.Types;

/// <summary>The frame timer's clock that a timer counts on.</summary>
public enum TimeMode
{
    Scaled = 0,
    Unscaled = 1,
    Simulation = 2,
}
