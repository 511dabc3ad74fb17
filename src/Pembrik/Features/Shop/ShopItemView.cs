using Pembrik.Common.Localization;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Skins;

namespace Pembrik.Features.Shop;

/// <summary>
/// One skin's card: its look and name, and what can be done with it now: wear it when owned, or buy or earn it
/// when locked. It refreshes when the worn skin, the unlocked skins or the wallet change.
/// </summary>
public class ShopItemView : ShopView, IAnyCurrentSkinListener, IAnySkinUnlockedListener, IAnyStoredResourcesListener
{
    public Skin? skin;
    public Label? nameLabel;
    public Button? wearButton;
    public Label? wornLabel;
    public Label? lockedLabel;
    public ResourceShopButton? buyButton;
    public RVShopButton? videoButton;
    public ItemTokensView? tokens;

    private SkinService _skins = null!;

    [Inject(Optional = true)]
    private LocalizationService? _localization = null;

    [Inject]
    public void Init(SkinService skins) => _skins = skins;

    protected override void Start()
    {
        wearButton?.OnClick.AddListener(Wear);
        if (buyButton is not null)
            buyButton.Purchased += Refresh;
        if (videoButton is not null)
            videoButton.Purchased += Refresh;
        Listener.AddAnyCurrentSkinListener(this);
        Listener.AddAnySkinUnlockedListener(this);
        Listener.AddAnyStoredResourcesListener(this);
        _localization.Follow(this, Refresh);
        Refresh();
    }

    public void OnAnyCurrentSkin(MetaEntity entity, Skin value) => Refresh();

    public void OnAnySkinUnlocked(MetaEntity entity, Skin unlocked) => Refresh();

    public void OnAnyStoredResources(MetaEntity entity, Dictionary<ResourceType, int> values) => Refresh();

    public void Refresh()
    {
        if (skin is null)
            return;
        if (nameLabel is not null)
            nameLabel.Text = skin.DisplayNameIn(_localization);
        var owned = _skins.IsUnlocked(skin);
        var worn = _skins.IsCurrent(skin);
        wearButton?.SceneObject.SetActive(owned && !worn);
        wornLabel?.SceneObject.SetActive(worn);
        lockedLabel?.SceneObject.SetActive(!owned);
        buyButton?.SceneObject.SetActive(!owned);
        buyButton?.Refresh();
        videoButton?.SceneObject.SetActive(!owned);
        videoButton?.Refresh();
        tokens?.SetSkin(skin);
    }

    private void Wear()
    {
        if (skin is not null && _skins.IsUnlocked(skin))
            _skins.ChangeSkin(skin);
    }
}

/// <summary>A card whose look turns in place; the cards here are flat, so it is the plain card.</summary>
public class ShopItemView3D : ShopItemView
{
}
