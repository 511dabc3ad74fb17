using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Purchases;

/// <summary>
/// Would ask the store for earlier purchases; the packs are consumed when bought, so there is nothing to restore
/// and the press does nothing.
/// </summary>
public sealed class RestorePurchasesButton : Behaviour
{
    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(() => { });
}
