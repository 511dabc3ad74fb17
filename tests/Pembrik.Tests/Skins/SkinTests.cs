using Pembrik.Engine.Platform.DebugConsole;
using Pembrik.Features.Resources;
using Pembrik.Features.Skins;

namespace Pembrik.Tests.Skins;

public class SkinTests : IDisposable
{
    private readonly SkinsFixture f = new();

    public void Dispose() => f.Dispose();

    public enum PriceKind { Coins, Gems, Videos }

    public static TheoryData<string, PriceKind> PriceKinds => new()
    {
        { "Ranger", PriceKind.Coins },
        { "Frost", PriceKind.Gems },
        { "Shadow", PriceKind.Videos },
    };

    [Theory]
    [MemberData(nameof(PriceKinds))]
    public void A_skin_is_unlocked_for_its_price_worn_at_once_and_still_worn_after_a_restart(string name, PriceKind kind)
    {
        var skin = f.Skins.GetSkinByName(name)!;
        f.Wallet.Add(ResourceType.Coin, 500);
        f.Wallet.Add(ResourceType.Gem, 50);

        for (var token = 0; token < skin.unlockTokens; token++)
        {
            if (kind == PriceKind.Videos)
                f.Skins.AddUnlockToken(skin, isRV: true);
            else
                Assert.True(f.Skins.TryBuyToken(skin), $"{name}: token {token + 1}");
        }

        Assert.True(f.Skins.IsUnlocked(skin), name);
        Assert.Same(skin, f.Worn);
        Assert.Equal(1, f.UnlockEvents);
        Assert.Equal(kind == PriceKind.Coins ? 0 : 500, f.Wallet.GetAmount(ResourceType.Coin));
        Assert.Equal(kind == PriceKind.Gems ? 0 : 50, f.Wallet.GetAmount(ResourceType.Gem));

        f.Restart();
        Assert.Same(skin, f.Worn);
        Assert.True(f.Skins.IsUnlocked(skin), $"{name} after the restart");
        Assert.Equal(kind == PriceKind.Coins ? 0 : 500, f.Wallet.GetAmount(ResourceType.Coin));
    }

    [Fact]
    public void Tokens_count_up_to_the_last_one_which_unlocks_and_leaves_the_count_where_it_was()
    {
        f.Skins.AddUnlockToken(f.Shadow, isRV: true);
        f.Skins.AddUnlockToken(f.Shadow, isRV: true);
        Assert.Equal(2, f.Skins.GetUnlockTokens(f.Shadow));
        Assert.False(f.Skins.IsUnlocked(f.Shadow));
        Assert.Same(f.Knight, f.Worn);

        f.Skins.AddUnlockToken(f.Shadow, isRV: true);
        Assert.True(f.Skins.IsUnlocked(f.Shadow));
        Assert.Same(f.Shadow, f.Worn);
        Assert.Equal(2, f.Skins.GetUnlockTokens(f.Shadow));
    }

    [Fact]
    public void A_bought_token_doubles_the_price_of_its_rarity_only_and_a_video_token_does_not()
    {
        Assert.Equal(500, f.Skins.GetSkinCost(Rarity.Epic));
        f.Skins.AddUnlockToken(f.Shadow, isRV: false);
        Assert.Equal(1000, f.Skins.GetSkinCost(Rarity.Epic));
        f.Skins.AddUnlockToken(f.Shadow, isRV: true);
        Assert.Equal(1000, f.Skins.GetSkinCost(Rarity.Epic));
        f.Skins.AddUnlockToken(f.Frost, isRV: false);
        Assert.Equal(2000, f.Skins.GetSkinCost(Rarity.Epic));
        Assert.Equal(new Resource(ResourceType.Gem, 200), f.Skins.GetTokenPrice(f.Frost));
        Assert.Equal(500, f.Skins.GetSkinCost(Rarity.Common));
    }

    [Fact]
    public void A_wallet_short_of_the_price_buys_nothing_and_changes_nothing()
    {
        f.Wallet.Add(ResourceType.Coin, 499);

        Assert.False(f.Skins.TryBuyToken(f.Ranger));
        Assert.Equal(499, f.Wallet.GetAmount(ResourceType.Coin));
        Assert.False(f.Skins.IsUnlocked(f.Ranger));
        Assert.Equal(500, f.Skins.GetSkinCost(Rarity.Common));
    }

    public static TheoryData<string?, string> StoredChoices => new()
    {
        { null, "Knight" },
        { "Ranger", "Ranger" },
        { "A skin since removed", "Knight" },
    };

    [Theory]
    [MemberData(nameof(StoredChoices))]
    public void A_start_wears_the_stored_skin_or_else_the_default_which_a_new_player_owns(string? stored, string worn)
    {
        if (stored is not null)
            f.Settings.Store.SetString(SkinKeys.Current, stored);
        f.Restart();

        Assert.Equal(worn, f.Worn?.name);
        Assert.True(f.Skins.IsUnlocked(f.Knight));
        // The default skin is a new player's own, not news: unlocking it raises no unlock event.
        Assert.Equal(0, f.UnlockEvents);
    }

    [Fact]
    public void A_change_to_a_name_no_skin_has_wears_nothing_and_keeps_the_stored_choice()
    {
        f.Skins.ChangeSkin(f.Ranger);
        f.Systems.Execute();
        f.Skins.ChangeSkin("Nobody");
        f.Systems.Execute();

        Assert.Null(f.Worn);
        Assert.Null(f.Skins.GetCurrent());
        Assert.Equal("Ranger", f.Settings.Store.GetString(SkinKeys.Current));
    }

    [Fact]
    public void The_video_delay_runs_in_universal_time_and_a_clock_set_back_cannot_stretch_it()
    {
        var whole = TimeSpan.FromMinutes(f.Config.skinRVDelayMinutes);
        f.Skins.SetRVDelay(Rarity.Epic);
        Assert.Equal(whole, f.Skins.RVDelayRemaining(Rarity.Epic));
        Assert.Equal(TimeSpan.Zero, f.Skins.RVDelayRemaining(Rarity.Common));

        f.Clock.UtcNow += TimeSpan.FromMinutes(5);
        Assert.Equal(whole - TimeSpan.FromMinutes(5), f.Skins.RVDelayRemaining(Rarity.Epic));

        // The player sets the system clock a year back: the wait is one whole delay from now, no more, and ends.
        f.Clock.UtcNow -= TimeSpan.FromDays(365);
        Assert.Equal(whole, f.Skins.RVDelayRemaining(Rarity.Epic));
        f.Clock.UtcNow += whole;
        Assert.Equal(TimeSpan.Zero, f.Skins.RVDelayRemaining(Rarity.Epic));
    }

    [Fact]
    public void The_skin_lists_follow_the_listing_order_and_what_is_owned()
    {
        f.Skins.UnlockSkin(f.Frost, autoEquip: false);

        Assert.Equal([f.Frost, f.Shadow], f.Skins.GetSkinsWithRarity(Rarity.Epic));
        Assert.Equal([f.Shadow], f.Skins.GetNotOwnedSkinsWithType(Rarity.Epic));
        Assert.Equal(1, f.Skins.LockedSkinCount(Rarity.Chest));
        Assert.Same(f.Knight, f.Worn);
    }

    [Fact]
    public void The_console_commands_unlock_and_change_skins_by_name_and_answer_an_unknown_name()
    {
        var console = new DebugConsole();
        _ = new SkinCommands(console, f.Config, f.Skins);

        Assert.Contains("known: Knight, Ranger, Frost, Shadow, Royal", console.Execute("ChangeSkin Nobody"));
        console.Execute("UnlocSkin Frost");
        Assert.True(f.Skins.IsUnlocked(f.Frost));
        Assert.Same(f.Frost, f.Worn);
        console.Execute("ChangeSkin Knight");
        Assert.Same(f.Knight, f.Worn);

        console.Execute("UnlockAllSkins");
        Assert.All(f.Config.skins, s => Assert.True(f.Skins.IsUnlocked(s), s.name));
        Assert.Same(f.Royal, f.Worn);
    }
}
