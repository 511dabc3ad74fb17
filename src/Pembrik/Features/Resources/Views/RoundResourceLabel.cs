/*
 * Subscribes to the round tally in Init and passes each reported dictionary to Show, which writes
 * the amount stored under resourceType, or 0 when that key is absent.
 */
using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Resources.Views;

/// <summary>The run's tally of one resource; shows nothing until the first run has begun.</summary>
public sealed class RoundResourceLabel : ListeningView, IAnyRoundResourcesListener
{
    public ResourceType resourceType = ResourceType.Coin;

    private Label? _label;

    [Inject]
    public void Init(Contexts contexts)
    {
        _label = GetComponent<Label>();
        Listen(contexts).AddAnyRoundResourcesListener(this);
        // Draws a tally that already exists, without waiting for the next change to be reported.
        if (contexts.meta.hasRoundResources)
            Show(contexts.meta.roundResources.values);
    }

    public void OnAnyRoundResources(MetaEntity entity, Dictionary<ResourceType, int> values) => Show(values);

    private void Show(Dictionary<ResourceType, int> values) =>
        AmountText.Show(this, _label, values.GetValueOrDefault(resourceType));
}
