using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Ads;

/// <summary>A button shown or hidden through its canvas group; the base of the rewarded-video buttons.</summary>
public abstract class RewardButtonView : Behaviour
{
    public Button? button;
    public CanvasGroup? group;

    protected override void Start() => button?.OnClick.AddListener(Click);

    protected abstract void Click();

    public void Setup(bool shown)
    {
        if (group is null)
            return;
        group.Alpha = shown ? 1f : 0f;
        group.Interactable = shown;
        group.BlocksRaycasts = shown;
    }
}
