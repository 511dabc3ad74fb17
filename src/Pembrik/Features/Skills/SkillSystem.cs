using Pembrik.Common.Framework;
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Features.BoardMatch;
using Pembrik.Features.ItemTermination;
using Pembrik.Features.Points;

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
        Add(new BoostNeighborsSystem(contexts));
        Add(new DestroySpecificNeighborsWithBoostSystem(contexts));
        Add(new PointsForSpecificNeighborSystem(contexts));
        Add(new PointsForSameItemsSystem(contexts));
        Add(new AutoDestructionSystem(contexts));
        Add(new MatchItemsSystem(contexts));
        Add(new HealByItemSystem(contexts));
        Add(new BoardMatchSystem(contexts));
        Add(new GeneratorSkillSystem(contexts));
    }

    /// <summary>The skill types some child system fires; the queue marks every other type (none, auto destroy) done at once.</summary>
    public IReadOnlySet<SkillType> HandledSkills => _handledSkills;

    public override Systems Add(ISystem system)
    {
        if (system is IItemSkillSystem skill)
            _handledSkills.Add(skill.SkillType);
        return base.Add(system);
    }
}
