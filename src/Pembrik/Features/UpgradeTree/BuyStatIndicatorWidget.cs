/*
 * Switches an icon by comparing the coins in the wallet with the price of the next level. The
 * check runs at Init and again when the stored resources change.
 */
using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Features.CharacterProgression;

namespace Pembrik.Features.UpgradeTree;

/// <summary>A mark that lights up while the wallet holds enough coins for the next stat level.</summary>
public sealed class BuyStatIndicatorWidget : ListeningView, IAnyStoredResourcesListener
{
    public SceneObject? icon;

    private Contexts _contexts = null!;
    private CharacterProgressionConfig _config = null!;

    [Inject]
    public void Init(Contexts contexts, CharacterProgressionConfig config)
    {
        _contexts = contexts;
        _config = config;
        Listen(contexts).AddAnyStoredResourcesListener(this);
        Refresh();
    }

    public void OnAnyStoredResources(MetaEntity entity, Dictionary<ResourceType, int> values) => Refresh();

    private void Refresh()
    {
        var meta = _contexts.meta;
        // Until both the wallet and the progression exist, the icon keeps the state it had.
        if (icon == null || !meta.hasStoredResources || !meta.hasCharacterProgression)
            return;
        // The price grows by one base price per level: stored level 0 costs 1 times the base,
        // level 4 costs 5 times.
        var price = _config.basicStatLevelPrice * (meta.characterProgression.characterLevel + 1);
        // A wallet with no coin entry counts as 0, and holding exactly the price is enough.
        icon.SetActive(meta.storedResources.values.GetValueOrDefault(ResourceType.Coin) >= price);
    }
}
