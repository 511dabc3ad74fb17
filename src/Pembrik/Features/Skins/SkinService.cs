using Pembrik.Common.Storage;
using Pembrik.Common.Timing;
using Pembrik.Common.Util;
using Pembrik.Content.Configs;
using Pembrik.Features.Resources;

namespace Pembrik.Features.Skins;

/// <summary>
/// The skins: which one is worn, which are unlocked, their prices and tokens, and when a video may next give a
/// token. Everything but the worn skin lives in storage.
/// </summary>
public sealed class SkinService(SkinsConfig config, Contexts contexts, IStorageService storage, ResourceService resources, IUtcClock clock)
{
    public Skin? GetSkinByName(string name) => config.skins.Find(s => string.Equals(s.name, name, StringComparison.Ordinal));

    public Skin GetDefaultSkin() => config.defaultSkin ?? throw new InvalidOperationException("The skins configuration names no default skin.");

    public SkinsConfig GetSkinsConfig() => config;

    public void ChangeSkin(Skin? skin) => contexts.meta.ReplaceCurrentSkin(skin!);

    public void ChangeSkin(string name) => ChangeSkin(GetSkinByName(name));

    /// <summary>The worn skin; none before the skins are initialised or after a change to an unknown name.</summary>
    public Skin? GetCurrent() => contexts.meta.hasCurrentSkin ? contexts.meta.currentSkin.value : null;

    public bool IsCurrent(Skin skin) => contexts.meta.hasCurrentSkin && ReferenceEquals(contexts.meta.currentSkin.value, skin);

    public bool IsUnlocked(Skin skin) => storage.GetBool(SkinKeys.UnlockedOf(skin), false);

    public void UnlockSkin(Skin skin, bool autoEquip)
    {
        if (!ReferenceEquals(skin, config.defaultSkin) && !IsUnlocked(skin))
            contexts.meta.CreateEntity().AddSkinUnlocked(skin);
        storage.SetBool(SkinKeys.UnlockedOf(skin), true);
        contexts.meta.flagSaveRequest = true;
        if (autoEquip)
            ChangeSkin(skin);
    }

    /// <summary>
    /// The highest price multiplier: it doubles with every token bought, and no player buys twenty tokens of one
    /// rarity; a stored one above is read as this.
    /// </summary>
    public const int MaxPriceMultiplier = 1 << 20;

    public int GetSkinCost(Rarity rarity) => Saturating.Clamp((long)GetMultiplier(rarity) * config.baseSkinPrice);

    /// <summary>What one token of the skin costs now, in the resource the skin is sold for.</summary>
    public Resource GetTokenPrice(Skin skin) =>
        new(skin.priceType, skin.priceType == ResourceType.Gem ? Saturating.Clamp((long)GetMultiplier(skin.rarity) * config.baseGemPrice) : GetSkinCost(skin.rarity));

    public void IncrementSkinConst(Rarity rarity)
    {
        storage.SetInt(SkinKeys.MultiplierOf(rarity), Math.Min(MaxPriceMultiplier, GetMultiplier(rarity) * 2));
        contexts.meta.flagSaveRequest = true;
    }

    public List<Skin> GetSkinsWithRarity(Rarity rarity) => config.skins.FindAll(s => s.rarity == rarity);

    public List<Skin> GetNotOwnedSkinsWithType(Rarity rarity) => config.skins.FindAll(s => s.rarity == rarity && !IsUnlocked(s));

    public int LockedSkinCount(Rarity rarity) => config.skins.Count(s => s.rarity == rarity && !IsUnlocked(s));

    public void AddUnlockToken(Skin skin, bool isRV)
    {
        if (!isRV)
            IncrementSkinConst(skin.rarity);
        var tokens = GetUnlockTokens(skin);
        if (skin.unlockTokens > 1 && tokens + 1 < skin.unlockTokens)
        {
            storage.SetInt(SkinKeys.TokensOf(skin), tokens + 1);
            contexts.meta.flagSaveRequest = true;
            return;
        }
        UnlockSkin(skin, autoEquip: true);
    }

    /// <summary>Tokens held towards the skin: fewer than it takes, since the last one unlocks it.</summary>
    public int GetUnlockTokens(Skin skin) => storage.GetIntWithin(SkinKeys.TokensOf(skin), 0, 0, Math.Max(0, skin.unlockTokens - 1));

    /// <summary>Buys one token of a locked skin with its price; false, and nothing spent, when the wallet is short.</summary>
    public bool TryBuyToken(Skin skin)
    {
        if (IsUnlocked(skin) || !resources.TryPurchase(GetTokenPrice(skin)))
            return false;
        AddUnlockToken(skin, isRV: false);
        return true;
    }

    public void SetRVDelay(Rarity rarity) => storage.SetDate(SkinKeys.RVDelayOf(rarity), clock.UtcNow.AddMinutes(config.skinRVDelayMinutes));

    public DateTime GetRVDelay(Rarity rarity) => storage.GetDate(SkinKeys.RVDelayOf(rarity));

    /// <summary>
    /// How long until a video may give a token of the rarity. A stored time further away than one whole delay
    /// (the system clock was set back between runs) is brought back to one whole delay from now, so it can never
    /// lock the videos for good.
    /// </summary>
    public TimeSpan RVDelayRemaining(Rarity rarity)
    {
        var now = clock.UtcNow;
        var remaining = GetRVDelay(rarity) - now;
        var whole = TimeSpan.FromMinutes(config.skinRVDelayMinutes);
        if (remaining <= TimeSpan.Zero)
            return TimeSpan.Zero;
        if (remaining <= whole)
            return remaining;
        storage.SetDate(SkinKeys.RVDelayOf(rarity), now + whole);
        return whole;
    }

    private int GetMultiplier(Rarity rarity) => storage.GetIntWithin(SkinKeys.MultiplierOf(rarity), 1, 1, MaxPriceMultiplier);
}
