namespace Pembrik.Features.CharacterProgression;

/// <summary>The character's three stats.</summary>
public enum StatType
{
    Attack = 0,
    Defence = 1,
    Health = 2,
}
