/*
 * Listens to either the stored or the round resources, as chosen by a flag that is read once in
 * Init, and shows the amount of one resource type. Init also draws the amount already present, so
 * the label need not wait for a change. Both listener callbacks end in Show, which remembers the
 * last amount drawn to decide whether to redraw and whether to pop.
 */
using System.Globalization;
using System.Numerics;
using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Resources;

/// <summary>
/// Shows one amount of the wallet, or of the run's tally, and pops when it changes so the player sees it move.
/// </summary>
public sealed class ResourceAmountLabel : Behaviour, IAnyStoredResourcesListener, IAnyRoundResourcesListener
{
    public Label? label;
    public ResourceType resourceType = ResourceType.Coin;

    /// <summary>True shows the run's tally instead of the wallet.</summary>
    public bool round;

    /// <summary>The text around the amount, {0} standing for it.</summary>
    public string format = "{0}";

    /// <summary>
    /// Null until the first draw, which tells a first amount of 0 from an unchanged one.
    /// </summary>
    private int? _shown;
    private readonly ListenerEntity _metaListener = new();

    [Inject]
    public void Init(Contexts contexts)
    {
        label ??= SceneObject.GetComponent<Label>();
        var listener = _metaListener.Get(contexts.meta);
        if (round)
        {
            listener.AddAnyRoundResourcesListener(this);
            if (contexts.meta.hasRoundResources)
                Show(contexts.meta.roundResources.values);
        }
        else
        {
            listener.AddAnyStoredResourcesListener(this);
            if (contexts.meta.hasStoredResources)
                Show(contexts.meta.storedResources.values);
        }
    }

    public void OnAnyStoredResources(MetaEntity entity, Dictionary<ResourceType, int> values) => Show(values);

    public void OnAnyRoundResources(MetaEntity entity, Dictionary<ResourceType, int> values) => Show(values);

    private void Show(Dictionary<ResourceType, int> values)
    {
        // A type missing from the dictionary counts as 0.
        var amount = values.GetValueOrDefault(resourceType);
        if (label is null || amount == _shown)
            return;
        // The first draw sets the text without a pop. After 100 is shown, another 100 returns
        // above, while 150 redraws and pops.
        var changed = _shown is not null;
        _shown = amount;
        label.Text = string.Format(CultureInfo.InvariantCulture, format, amount);
        if (changed && Runtime is { } runtime)
        {
            var t = Transform;
            // Completing the running punch first lets the scale settle; otherwise quick changes
            // would start the next punch from a half-scaled label. SetTarget below is what lets
            // this call find it.
            runtime.Tweens.KillAll(t, complete: true);
            runtime.Tweens.Punch(() => t.LocalScale, s => t.LocalScale = s, new Vector3(0.25f), 0.2f).SetTarget(t);
        }
    }

    protected override void OnDestroy() => _metaListener.Release();
}
