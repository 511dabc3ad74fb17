/*
 * Shows the sum of the stored keys and the run's keys through the shared slot display. It listens
 * to the run's tally alone, and reads the stored count afresh at each redraw.
 */
using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Resources.Views;

/// <summary>The key slots during a run: the stored keys and those picked up in the run.</summary>
public sealed class KeyRoundIndicator : ListeningView, IAnyRoundResourcesListener
{
    public List<SceneObject> keysOn = [];
    public List<SceneObject> keysOff = [];

    private Contexts _contexts = null!;

    [Inject]
    public void Init(Contexts contexts)
    {
        // Must be set before the refresh below, which reads the wallet through it.
        _contexts = contexts;
        Listen(contexts).AddAnyRoundResourcesListener(this);
        Refresh(contexts.meta.hasRoundResources ? contexts.meta.roundResources.values.GetValueOrDefault(ResourceType.Key) : 0);
    }

    public void OnAnyRoundResources(MetaEntity entity, Dictionary<ResourceType, int> values) =>
        Refresh(values.GetValueOrDefault(ResourceType.Key));

    private void Refresh(int roundKeys)
    {
        // A missing wallet counts as 0; 2 stored keys and 1 picked up in the run give 3.
        var stored = _contexts.meta.hasStoredResources ? _contexts.meta.storedResources.values.GetValueOrDefault(ResourceType.Key) : 0;
        KeySlots.Show(keysOn, keysOff, stored + roundKeys);
    }
}
