using Pembrik.Engine.Scenes;
using Pembrik.Features.EntityBinding;

namespace Pembrik.Features.Fight.Player;

/// <summary>
/// Sits on the character's weapon object and tells the character's entity where the weapon is: the collected points
/// fly to it, and the charged effect plays there.
/// </summary>
public sealed class AddPlayerWeaponComponent : Behaviour, IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => goe.Entity!.ReplacePlayerWeapon(SceneObject);

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}
