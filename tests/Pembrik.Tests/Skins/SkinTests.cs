/*
 * Exercises the skin rules without any views: unlocking by coins, gems or videos, prices, the
 * stored choice, the video delay, the lists and the console commands. SkinsFixture supplies the
 * skins, wallet, settings store and clock, and its Restart stands for closing and reopening the
 * game. Tests act on _f.Skins and then read _f.Worn, the wallet or the store. Where a change has
 * to be carried further, they run _f.Systems.Execute first.
 */
using Pembrik.Content.Configs;
using Pembrik.Engine.Platform.DebugConsole;
using Pembrik.Features.Skins;

namespace Pembrik.Tests.Skins;

public class SkinTests : IDisposable
{
    private readonly SkinsFixture _f = new();

    public void Dispose() => _f.Dispose();

    public enum PriceKind { Coins, Gems, Videos }

    /// <summary>
    /// Skins are given by name because the fixture, and so the skin objects, exist only once a test
    /// instance is built.
    /// </summary>
    public static TheoryData<string, PriceKind> PriceKinds => new()
    {
        { "Ranger", PriceKind.Coins },
        { "Frost", PriceKind.Gems },
        { "Shadow", PriceKind.Videos },
    };

    [Theory]
    [MemberData(nameof(PriceKinds))]
    public void ASkinIsUnlockedForItsPriceWornAtOnceAndStillWornAfterARestart(string name, PriceKind kind)
    {
        var skin = _f.Skins.GetSkinByName(name)!;
        // The amounts match the full prices exactly, so the resource used must end at 0 and the
        // other must keep its whole amount.
        _f.Wallet.Add(ResourceType.Coin, 500);
        _f.Wallet.Add(ResourceType.Gem, 50);

        for (var token = 0; token < skin.unlockTokens; token++)
        {
            // Video tokens are added directly and never touch the wallet, so both amounts stay
            // whole in that case.
            if (kind == PriceKind.Videos)
                _f.Skins.AddUnlockToken(skin, isRV: true);
            else
                Assert.True(_f.Skins.TryBuyToken(skin), $"{name}: token {token + 1}");
        }

        Assert.True(_f.Skins.IsUnlocked(skin), name);
        Assert.Same(skin, _f.Worn);
        // One event for the unlock, however many tokens led to it: Shadow takes three.
        Assert.Equal(1, _f.UnlockEvents);
        Assert.Equal(kind == PriceKind.Coins ? 0 : 500, _f.Wallet.GetAmount(ResourceType.Coin));
        Assert.Equal(kind == PriceKind.Gems ? 0 : 50, _f.Wallet.GetAmount(ResourceType.Gem));

        _f.Restart();
        Assert.Same(skin, _f.Worn);
        Assert.True(_f.Skins.IsUnlocked(skin), $"{name} after the restart");
        Assert.Equal(kind == PriceKind.Coins ? 0 : 500, _f.Wallet.GetAmount(ResourceType.Coin));
    }

    /// <summary>
    /// Shadow needs three tokens. The third unlocks it without being counted, so the count stays at
    /// 2, and a count below the needed number does not prove that a skin is locked.
    /// </summary>
    [Fact]
    public void TokensCountUpToTheLastOneWhichUnlocksAndLeavesTheCountWhereItWas()
    {
        _f.Skins.AddUnlockToken(_f.Shadow, isRV: true);
        _f.Skins.AddUnlockToken(_f.Shadow, isRV: true);
        Assert.Equal(2, _f.Skins.GetUnlockTokens(_f.Shadow));
        Assert.False(_f.Skins.IsUnlocked(_f.Shadow));
        Assert.Same(_f.Knight, _f.Worn);

        _f.Skins.AddUnlockToken(_f.Shadow, isRV: true);
        Assert.True(_f.Skins.IsUnlocked(_f.Shadow));
        Assert.Same(_f.Shadow, _f.Worn);
        Assert.Equal(2, _f.Skins.GetUnlockTokens(_f.Shadow));
    }

    /// <summary>
    /// Shadow and Frost share the Epic price: 500 doubles to 1000 with the first bought token,
    /// stays there after the video, and doubles to 2000 with Frost's. Frost's gem price follows the
    /// same factor of four, from 50 to 200, while Common stays at 500.
    /// </summary>
    [Fact]
    public void ABoughtTokenDoublesThePriceOfItsRarityOnlyAndAVideoTokenDoesNot()
    {
        Assert.Equal(500, _f.Skins.GetSkinCost(Rarity.Epic));
        _f.Skins.AddUnlockToken(_f.Shadow, isRV: false);
        Assert.Equal(1000, _f.Skins.GetSkinCost(Rarity.Epic));
        _f.Skins.AddUnlockToken(_f.Shadow, isRV: true);
        Assert.Equal(1000, _f.Skins.GetSkinCost(Rarity.Epic));
        _f.Skins.AddUnlockToken(_f.Frost, isRV: false);
        Assert.Equal(2000, _f.Skins.GetSkinCost(Rarity.Epic));
        Assert.Equal(new Resource(ResourceType.Gem, 200), _f.Skins.GetTokenPrice(_f.Frost));
        Assert.Equal(500, _f.Skins.GetSkinCost(Rarity.Common));
    }

    [Fact]
    public void AWalletShortOfThePriceBuysNothingAndChangesNothing()
    {
        // One coin below the price of 500. A refusal must take no coins, unlock nothing and leave
        // the price undoubled.
        _f.Wallet.Add(ResourceType.Coin, 499);

        Assert.False(_f.Skins.TryBuyToken(_f.Ranger));
        Assert.Equal(499, _f.Wallet.GetAmount(ResourceType.Coin));
        Assert.False(_f.Skins.IsUnlocked(_f.Ranger));
        Assert.Equal(500, _f.Skins.GetSkinCost(Rarity.Common));
    }

    /// <summary>
    /// The cases are nothing stored, a known name, and a name that no skin has.
    /// </summary>
    public static TheoryData<string?, string> StoredChoices => new()
    {
        { null, "Knight" },
        { "Ranger", "Ranger" },
        { "A skin since removed", "Knight" },
    };

    [Theory]
    [MemberData(nameof(StoredChoices))]
    public void AStartWearsTheStoredSkinOrElseTheDefaultWhichANewPlayerOwns(string? stored, string worn)
    {
        // The fixture has already started once, so the name goes straight into the store and the
        // restart below reads it.
        if (stored is not null)
            _f.Settings.Store.SetString(SkinKeys.Current, stored);
        _f.Restart();

        Assert.Equal(worn, _f.Worn?.name);
        Assert.True(_f.Skins.IsUnlocked(_f.Knight));
        // The default skin is a new player's own, not news: unlocking it raises no unlock event.
        Assert.Equal(0, _f.UnlockEvents);
    }

    /// <summary>
    /// Nothing is worn for now, but the store still says Ranger, so the next start would put Ranger
    /// on again.
    /// </summary>
    [Fact]
    public void AChangeToANameNoSkinHasWearsNothingAndKeepsTheStoredChoice()
    {
        _f.Skins.ChangeSkin(_f.Ranger);
        _f.Systems.Execute();
        _f.Skins.ChangeSkin("Nobody");
        _f.Systems.Execute();

        Assert.Null(_f.Worn);
        Assert.Null(_f.Skins.GetCurrent());
        Assert.Equal("Ranger", _f.Settings.Store.GetString(SkinKeys.Current));
    }

    [Fact]
    public void TheVideoDelayRunsInUniversalTimeAndAClockSetBackCannotStretchIt()
    {
        var whole = TimeSpan.FromMinutes(_f.Config.skinRVDelayMinutes);
        _f.Skins.SetRVDelay(Rarity.Epic);
        Assert.Equal(whole, _f.Skins.RVDelayRemaining(Rarity.Epic));
        Assert.Equal(TimeSpan.Zero, _f.Skins.RVDelayRemaining(Rarity.Common));

        _f.Clock.UtcNow += TimeSpan.FromMinutes(5);
        Assert.Equal(whole - TimeSpan.FromMinutes(5), _f.Skins.RVDelayRemaining(Rarity.Epic));

        // The player sets the system clock a year back: the wait is one whole delay from now, no more, and ends.
        _f.Clock.UtcNow -= TimeSpan.FromDays(365);
        // This read matters to the next step. If it only capped the answer, the end would still
        // lie about a year ahead and the last check would get a whole delay again; the wait must
        // by now be counted from the new time.
        Assert.Equal(whole, _f.Skins.RVDelayRemaining(Rarity.Epic));
        _f.Clock.UtcNow += whole;
        Assert.Equal(TimeSpan.Zero, _f.Skins.RVDelayRemaining(Rarity.Epic));
    }

    [Fact]
    public void TheSkinListsFollowTheListingOrderAndWhatIsOwned()
    {
        _f.Skins.UnlockSkin(_f.Frost, autoEquip: false);

        // The first list keeps owned skins and the second drops them, so Frost appears only in the
        // first.
        Assert.Equal([_f.Frost, _f.Shadow], _f.Skins.GetSkinsWithRarity(Rarity.Epic));
        Assert.Equal([_f.Shadow], _f.Skins.GetNotOwnedSkinsWithType(Rarity.Epic));
        Assert.Equal(1, _f.Skins.LockedSkinCount(Rarity.Chest));
        Assert.Same(_f.Knight, _f.Worn);
    }

    [Fact]
    public void TheConsoleCommandsUnlockAndChangeSkinsByNameAndAnswerAnUnknownName()
    {
        var console = new DebugConsole();
        // Building the object is enough to add its commands to the console, so the reference is
        // not kept.
        _ = new SkinCommands(console, _f.Config, _f.Skins);

        Assert.Contains("known: Knight, Ranger, Frost, Shadow, Royal", console.Execute("ChangeSkin Nobody"));
        console.Execute("UnlocSkin Frost");
        Assert.True(_f.Skins.IsUnlocked(_f.Frost));
        Assert.Same(_f.Frost, _f.Worn);
        console.Execute("ChangeSkin Knight");
        Assert.Same(_f.Knight, _f.Worn);

        console.Execute("UnlockAllSkins");
        Assert.All(_f.Config.skins, s => Assert.True(_f.Skins.IsUnlocked(s), s.name));
        // Unlocking by command also puts the skin on, as Frost showed above, so the sweep ends
        // with Royal, the last name in the list.
        Assert.Same(_f.Royal, _f.Worn);
    }
}
