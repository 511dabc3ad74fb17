/*
 * Listens for changes of the stored resources and passes the key count, with the lit and unlit
 * slot lists, to the shared slot display.
 */
using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Resources.Views;

/// <summary>The key slots of the wallet: one lit per stored key.</summary>
public sealed class KeyIndicator : ListeningView, IAnyStoredResourcesListener
{
    public List<SceneObject> keysOn = [];
    public List<SceneObject> keysOff = [];

    [Inject]
    public void Init(Contexts contexts)
    {
        Listen(contexts).AddAnyStoredResourcesListener(this);
        // A wallet loaded before this view was injected is drawn here, without waiting for its
        // next change.
        if (contexts.meta.hasStoredResources)
            Refresh(contexts.meta.storedResources.values);
    }

    public void OnAnyStoredResources(MetaEntity entity, Dictionary<ResourceType, int> values) => Refresh(values);

    /// <summary>
    /// A map with no key entry counts as 0 keys.
    /// </summary>
    private void Refresh(Dictionary<ResourceType, int> values) =>
        KeySlots.Show(keysOn, keysOff, values.GetValueOrDefault(ResourceType.Key));
}
