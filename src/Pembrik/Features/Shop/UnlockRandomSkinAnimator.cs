using System.Numerics;
using Pembrik.Common.Localization;
using Pembrik.Content.Configs;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;
using Pembrik.Features.Resources;
using Pembrik.Features.Skins;

namespace Pembrik.Features.Shop;

/// <summary>
/// The chest room: three keys open the chest, which gives one of its skins the player does not own yet, worn at
/// once, and pops up its name. An empty chest takes no keys.
/// </summary>
public sealed class UnlockRandomSkinAnimator : Behaviour
{
    public Button? button;
    public Label? result;

    private SkinService _skins = null!;
    private ResourceService _resources = null!;
    private Random _random = null!;
    private LocalizationService? _localization;
    private Func<string>? _said;

    [Inject]
    public void Init(SkinService skins, ResourceService resources, Random random, LocalizationService? localization = null)
    {
        _skins = skins;
        _resources = resources;
        _random = random;
        _localization = localization;
        localization.Follow(this, () =>
        {
            if (_said != null && result != null)
                result.Text = _said();
        });
    }

    protected override void Awake()
    {
        button?.OnClick.AddListener(() => Unlock());
        // What the chest gave is news of that opening: the shop opened again later does not repeat it.
        GetComponentInParent<Common.Gui.Windows.Window>(includeInactive: true)?.Opened.Add(_ =>
        {
            if (result != null)
                result.Text = "";
        });
    }

    /// <summary>The skin the chest gave, or none when it was empty or the keys were not there.</summary>
    public Skin? Unlock()
    {
        var locked = _skins.GetNotOwnedSkinsWithType(Rarity.Chest);
        if (locked.Count == 0)
        {
            Say(() => _localization.Or("chest.empty", "The chest is empty: you own all of its skins."));
            return null;
        }
        if (!ChestRoom.CanOpen(_resources.GetAmount(ResourceType.Key)) || !_resources.TryPurchase(ResourceType.Key, ChestRoom.Keys))
            return null;
        var skin = locked[_random.Next(locked.Count)];
        _skins.UnlockSkin(skin, autoEquip: true);
        Say(() => _localization.OrFormat("chest.gave", "The chest gave you {0}!", skin.DisplayNameIn(_localization)));
        return skin;
    }

    private void Say(Func<string> text)
    {
        _said = text;
        if (result is null)
            return;
        result.Text = text();
        if (Runtime is not { } runtime)
            return;
        var t = result.Transform;
        runtime.Tweens.KillAll(t, complete: true);
        runtime.Tweens.Punch(() => t.LocalScale, s => t.LocalScale = s, new Vector3(0.2f), 0.25f).SetTarget(t);
    }
}
