using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Resources.Views;

/// <summary>
/// The coins an end screen pays out: the run's tally as it will be credited, times this label's own multiplier,
/// and "0" once they are collected.
/// </summary>
/// <remarks>
/// The tally has already been scaled by the outcome when the result is set, so the label shows it as it is;
/// scaling it by the outcome again would promise coins the collection never credits.
/// </remarks>
public sealed class RewardCoinsLabel : ListeningView,
    IAnyGameResultListener, IAnyRoundResourcesListener, IAnyCollectRoundResourcesRequestListener
{
    /// <summary>The outcome whose screen holds this label.</summary>
    public GameResult gameResult = GameResult.Success;

    public float multiplier = 1f;

    private Contexts _contexts = null!;
    private Label? _label;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _label = GetComponent<Label>();
        var listener = Listen(contexts);
        listener.AddAnyGameResultListener(this);
        listener.AddAnyRoundResourcesListener(this);
        listener.AddAnyCollectRoundResourcesRequestListener(this);
    }

    public void OnAnyGameResult(MetaEntity entity, GameResult value)
    {
        if (_contexts.meta.hasRoundResources)
            Show(_contexts.meta.roundResources.values);
    }

    public void OnAnyRoundResources(MetaEntity entity, Dictionary<ResourceType, int> values) => Show(values);

    public void OnAnyCollectRoundResourcesRequest(MetaEntity entity) => AmountText.Show(this, _label, 0);

    private void Show(Dictionary<ResourceType, int> values) =>
        AmountText.Show(this, _label, (int)(multiplier * values.GetValueOrDefault(ResourceType.Coin)));
}
