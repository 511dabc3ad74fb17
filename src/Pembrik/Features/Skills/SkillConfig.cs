namespace Pembrik.Features.Skills;

/// <summary>Configuration of one item skill; components hold it by reference.</summary>
public sealed class SkillConfig
{
    public required string name { get; init; }
}
