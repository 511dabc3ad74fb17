using Pembrik.Common.Framework;
using Pembrik.Engine.Ecs;
using Pembrik.Features.Points;
using Pembrik.Content.Configs;

namespace Pembrik.Features.Skills;

/// <summary>
/// The skill phase of a spin, run by the spin feature between the spin and the points collection. The queue
/// runs before every skill system, so a cell it triggers is handled in the same frame.
/// </summary>
public sealed class SkillSystem : InjectableFeature
{
    private readonly HashSet<SkillType> _handledSkills = new();

    public SkillSystem(Contexts contexts) : base(nameof(SkillSystem))
    {
        Add(new SkillsRemoveSystem(contexts));
        Add(new ResetPointsSystem(contexts));
        Add(new SkillsDistributionSystem(contexts));
        Add(new ItemSkillsCheckSystem(contexts));
        Add(new ItemSkillQueueSystem(contexts, _handledSkills));
        // The item-skill systems follow here in their fixed order: boost neighbours, destroy specific neighbours,
        // points for specific neighbours, points for same items, auto destruction, match items, heal, board match,
        // generator. Each one added takes its skill type out of the queue's mark-done-at-once set.
    }

    /// <summary>The skill types some child system fires; the queue marks every other type done at once.</summary>
    public IReadOnlySet<SkillType> HandledSkills => _handledSkills;

    public override Systems Add(ISystem system)
    {
        if (system is IItemSkillSystem skill)
            _handledSkills.Add(skill.SkillType);
        return base.Add(system);
    }
}
