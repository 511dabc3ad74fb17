using Pembrik.Common.Sound;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Purchases;

/// <summary>
/// What a pack's card is made of: its product, its panel, the reward shown once bought, its close button, the sound
/// of a purchase, its buy button and its status label. It does nothing itself; <see cref="PackPurchaseStatus"/>
/// tells the player how a purchase goes.
/// </summary>
public sealed class IAPBuyButton : Behaviour
{
    public string iap = "";
    public CanvasGroup? canvas;
    public SceneObject? reward;
    public SceneObject? closeBtn;
    public SoundPlayer? purchaseSound;
    public Button? button;
    public Label? label;

    public Contexts? Contexts { get; private set; }

    [Inject]
    public void Init(Contexts contexts) => Contexts = contexts;
}
