using Pembrik.Engine.Scenes;

namespace Pembrik.Features.EntityBinding;

/// <summary>Lets parts placed under an object that already has its entity join that entity.</summary>
public sealed class GameObjectEntityExtender : Behaviour
{
    private GameObjectEntity? _goe;

    protected override void Start()
    {
        _goe = GetComponentInParent<GameObjectEntity>();
        if (_goe != null && _goe.IsCreated())
        {
            _goe.UpdateInterfacesWithTransform(Transform);
        }
    }
}
