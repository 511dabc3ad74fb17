/*
 * Shows unlock tokens for a skin whose rarity matches this view's own. SetSkin stores the skin,
 * then TryRefresh sets the object's visibility from IsActive and calls Refresh only when it is
 * true.
 */
using System.Globalization;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Skins;

namespace Pembrik.Features.Shop;

/// <summary>How many of its tokens a locked skin of one rarity has: "1/3" and a bar; hidden once it is unlocked.</summary>
public class ItemTokensView : Behaviour
{
    public Label? label;
    public Image? progressImage;
    public Rarity rarity = Rarity.Epic;

    private SkinService _skins = null!;
    private Skin? _skin;

    [Inject]
    public void Init(SkinService skins) => _skins = skins;

    public bool IsActive => _skin is not null && _skin.rarity == rarity && !_skins.IsUnlocked(_skin);

    public virtual void SetSkin(Skin skin)
    {
        _skin = skin;
        TryRefresh();
    }

    public virtual void TryRefresh()
    {
        var active = IsActive;
        SceneObject.SetActive(active);
        if (active)
            Refresh();
    }

    public virtual void Refresh()
    {
        // Needs a skin to be set; TryRefresh ensures that, because IsActive is false for null.
        var tokens = _skins.GetUnlockTokens(_skin!);
        var needed = _skin!.unlockTokens;
        if (label is not null)
            label.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", tokens, needed);
        // The cast keeps the fraction: 1 of 3 tokens fills about 0.33, where integer division
        // would give 0. A need of zero or less shows a full bar.
        if (progressImage is not null)
            progressImage.FillAmount = needed > 0 ? (float)tokens / needed : 1f;
    }
}
