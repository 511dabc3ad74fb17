using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Resources.Round;

/// <summary>
/// Leaves the finished run: credits its tally (once per game state, when it holds anything) and asks for the
/// next level to load.
/// </summary>
public sealed class CollectRoundResourcesButton : Behaviour, IAnyGameStateListener
{
    private Contexts _contexts = null!;
    private readonly ListenerEntity _metaListener = new();
    private bool _rewardCollected;

    public Button? button;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _metaListener.Get(_contexts.meta).AddAnyGameStateListener(this);
    }

    // On start, so the parts added to the object after this view are found.
    protected override void Start()
    {
        button ??= SceneObject.GetComponent<Button>();
        button?.OnClick.AddListener(Click);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous) => _rewardCollected = false;

    public void Click()
    {
        if (_rewardCollected)
            return;
        _rewardCollected = true;
        // Keys and gems from pickups count as well as coins, or a run with only those would never pay them out.
        if (_contexts.meta.hasRoundResources && _contexts.meta.roundResources.values.Values.Any(amount => amount > 0))
            _contexts.meta.CreateEntity().isCollectRoundResourcesRequest = true;
        _contexts.input.isLoadLevelRequest = true;
    }

    protected override void OnDestroy() => _metaListener.Release();
}
