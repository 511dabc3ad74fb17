/*
 * Groups the systems of a spin into one feature over the same contexts. SpinSystem takes the
 * request, and its delayed calls deal the board and raise the skill-check flag.
 */
using Pembrik.Common.Framework;
using Pembrik.Engine.Ecs;
using Pembrik.Features.Points;
using Pembrik.Features.Skills;

namespace Pembrik.Features.Spin;

/// <summary>One spin from request to collected points, in this order.</summary>
public sealed class SpinSystems : InjectableFeature
{
    public SpinSystems(Contexts contexts) : base(nameof(SpinSystems))
    {
        Add(new InitSpinCountSystem(contexts));
        Add(new SpinSystem(contexts));
        Add(new SkillSystem(contexts));
        Add(new CollectPointsSystem(contexts));
        Add(new NewItemOnSpinSystem(contexts));
    }
}
