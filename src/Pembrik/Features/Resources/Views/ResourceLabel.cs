using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Resources.Views;

/// <summary>The stored amount of one resource; shows nothing until the wallet exists.</summary>
public sealed class ResourceLabel : ListeningView, IAnyStoredResourcesListener
{
    public ResourceType resourceType = ResourceType.Coin;

    /// <summary>Kept for the scenes that set it; the label writes plain numbers either way.</summary>
    public bool richText;

    private Label? _label;

    [Inject]
    public void Init(Contexts contexts)
    {
        _label = GetComponent<Label>();
        Listen(contexts).AddAnyStoredResourcesListener(this);
        if (contexts.meta.hasStoredResources)
            Show(contexts.meta.storedResources.values);
    }

    public void OnAnyStoredResources(MetaEntity entity, Dictionary<ResourceType, int> values) => Show(values);

    private void Show(Dictionary<ResourceType, int> values) =>
        AmountText.Show(this, _label, values.GetValueOrDefault(resourceType));
}
