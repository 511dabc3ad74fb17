/*
 * Groups two child systems over the same contexts and has no logic of its own; the loading system
 * is added ahead of the saving one.
 */
using Pembrik.Common.Framework;
using Pembrik.Engine.Ecs;

namespace Pembrik.Features.CharacterProgression;

/// <summary>Loads the character's progression and stores every change.</summary>
public sealed class CharacterProgressionSystem : InjectableFeature
{
    public CharacterProgressionSystem(Contexts contexts) : base(nameof(CharacterProgressionSystem))
    {
        Add(new LoadCharacterProgressionSystem(contexts));
        Add(new SaveCharacterProgressionSystem(contexts));
    }
}
