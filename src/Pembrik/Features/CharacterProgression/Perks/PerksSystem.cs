/*
 * Registers the perk systems as one feature on the same contexts: loading is added first, then the
 * systems that apply perks to health, enemies and rerolls, and saving last.
 */
using Pembrik.Common.Framework;
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.CharacterProgression.Perks;

/// <summary>Loads, applies and stores the perk levels.</summary>
public sealed class PerksSystem : InjectableFeature
{
    public PerksSystem(Contexts contexts) : base(nameof(PerksSystem))
    {
        Add(new LoadPerksLevelsSystem(contexts));
        Add(new UpgradeHealthSystem(contexts));
        Add(new DecreaseEnemyHealthUpgradeSystem(contexts));
        Add(new SetFreeRerollsSystem(contexts));
        Add(new SavePerksLevelsSystem(contexts));
    }
}
