using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Levels.Views;

/// <summary>Leaves the finished level: shortly after a click it asks for the next (or the same) level.</summary>
public sealed class ContinueGameRequestButton : Behaviour
{
    /// <summary>Real seconds between the click and the request, so the press shows.</summary>
    public const float RequestDelay = 0.025f;

    private Contexts _contexts = null!;

    [Inject]
    public void Init(Contexts contexts) => _contexts = contexts;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(Click);

    public void Click() => Runtime.Tweens.DelayedCall(RequestDelay, () => _contexts.input.isLoadLevelRequest = true);
}
