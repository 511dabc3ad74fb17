using Pembrik.Content.Configs;

namespace Pembrik.Features.Skills;

/// <summary>A system that fires the skills of one type when their cell is triggered.</summary>
public interface IItemSkillSystem
{
    SkillType SkillType { get; }
}
