/*
 * Switches the foot of the chest page between two scene objects according to the stored key count.
 * Refresh makes the choice; it runs when the object is enabled, when the enclosing window opens
 * and when the wallet changes.
 */
using Pembrik.Common.Gui.Windows;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Features.Resources;
using Pembrik.Features.Skins;

namespace Pembrik.Features.Shop;

/// <summary>
/// The foot of the chest page: the chest-room button from three keys on, otherwise what the player still lacks.
/// </summary>
public sealed class ChestSectionFooter : ShopView, IAnyStoredResourcesListener
{
    public SceneObject? noKeys;
    public SceneObject? chestRoomButton;

    private ResourceService _resources = null!;
    private Window? _window;

    [Inject]
    public void Init(ResourceService resources) => _resources = resources;

    protected override void Awake()
    {
        // Inactive parents are searched too, so the window is found even while it is closed.
        _window = GetComponentInParent<Window>(includeInactive: true);
        _window?.Opened.Add(_ => Refresh());
    }

    protected override void Start() => Listener.AddAnyStoredResourcesListener(this);

    protected override void OnEnable() => Refresh();

    public void OnAnyStoredResources(MetaEntity entity, Dictionary<ResourceType, int> values) => Refresh();

    public void Refresh()
    {
        // Without contexts or a wallet there is no key count to read, so both objects keep their
        // state until a later trigger.
        if (Contexts is null || !Contexts.meta.hasStoredResources)
            return;
        var open = ChestRoom.CanOpen(_resources.GetAmount(ResourceType.Key));
        noKeys?.SetActive(!open);
        chestRoomButton?.SetActive(open);
    }
}
