using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Fight;

/// <summary>
/// The templates of the fight's characters by the names content gives them: the hero, the coin and each enemy kind.
/// Scene code builds them; the spawners only ask for them.
/// </summary>
public interface ICharacterTemplates
{
    bool TryGet(string name, out SceneObject template);

    /// <summary>The template of that name; a name nobody built is an error that lists the known ones.</summary>
    SceneObject Get(string name);
}
