using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Features.Resources;
using Pembrik.Features.Skins;

namespace Pembrik.Features.Offers;

/// <summary>
/// The chest room's offer on a won level says what holds now: while the keys are there, that the chest is open
/// and the button to it; once the chest has been opened from it, that the keys are spent, without the button.
/// </summary>
public sealed class ChestOfferView : ListeningView, IAnyStoredResourcesListener
{
    public SceneObject? openText;
    public SceneObject? openButton;
    public SceneObject? spentText;

    private ResourceService _resources = null!;

    [Inject]
    public void Init(Contexts contexts, ResourceService resources)
    {
        _resources = resources;
        Listen(contexts).AddAnyStoredResourcesListener(this);
    }

    protected override void OnEnable() => Refresh();

    public void OnAnyStoredResources(MetaEntity entity, Dictionary<ResourceType, int> values) => Refresh();

    public void Refresh()
    {
        if (_resources is null)
            return;
        var open = ChestRoom.CanOpen(_resources.GetAmount(ResourceType.Key));
        openText?.SetActive(open);
        openButton?.SetActive(open);
        spentText?.SetActive(!open);
    }
}
