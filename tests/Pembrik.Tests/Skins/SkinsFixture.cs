/*
 * Builds a five-skin shop over a settings file on disk, run by hand-stepped frames and a hand-set
 * clock. The constructor fills the config and calls Launch, which makes new contexts, wallet, skin
 * service and systems over the current store. Restart saves, reopens the file and launches again,
 * so game state survives only through the file, while the config, the skins and the clock stay the
 * same objects.
 */
using Pembrik.Common.Timing;
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Features.Resources;
using Pembrik.Features.Skins;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Skins;

/// <summary>A clock the test moves by hand, as the player's system clock would move.</summary>
internal sealed class HandClock : IUtcClock
{
    public DateTime UtcNow { get; set; } = new(2026, 12, 30, 10, 0, 0, DateTimeKind.Utc);
}

/// <summary>
/// The skins of a small shop over a real settings file, with the wallet and the skin systems; <see cref="Restart"/>
/// flushes and starts again from the file, as the next launch does.
/// </summary>
internal sealed class SkinsFixture : IDisposable
{
    public readonly TempSettings Settings = new();
    public readonly HandClock Clock = new();
    public readonly Skin Knight = new() { name = "Knight", sprite = "character.player" };
    public readonly Skin Ranger = new() { name = "Ranger", sprite = "skin.ranger", priceType = ResourceType.Coin };
    public readonly Skin Frost = new() { name = "Frost", sprite = "skin.frost", rarity = Rarity.Epic, priceType = ResourceType.Gem };
    public readonly Skin Shadow = new() { name = "Shadow", sprite = "skin.shadow", rarity = Rarity.Epic, priceType = ResourceType.Gem, unlockTokens = 3, unlockByVideo = true };
    public readonly Skin Royal = new() { name = "Royal", sprite = "skin.royal", rarity = Rarity.Chest };
    public readonly SkinsConfig Config;

    public SkinsFixture()
    {
        Config = new SkinsConfig { baseSkinPrice = 500, baseGemPrice = 50, skinRVDelayMinutes = 20, defaultSkin = Knight };
        Config.skins.AddRange([Knight, Ranger, Frost, Shadow, Royal]);
        Launch();
    }

    public Contexts Contexts { get; private set; } = null!;

    public ResourceService Wallet { get; private set; } = null!;

    public SkinService Skins { get; private set; } = null!;

    public Systems Systems { get; private set; } = null!;

    public Skin? Worn => Contexts.meta.hasCurrentSkin ? Contexts.meta.currentSkin.value : null;

    public int UnlockEvents => Contexts.meta.GetGroup(MetaMatcher.SkinUnlocked).Count;

    public void Restart()
    {
        // One more frame lets the save system handle changes made since the last one, before
        // Reopen flushes the store and replaces it.
        Systems.Execute();
        Settings.Reopen();
        Launch();
    }

    private void Launch()
    {
        // Nothing in memory passes from one launch to the next, so contexts, wallet, skins or
        // systems that a test kept from before Restart still belong to the old launch; read the
        // properties again.
        Contexts = new Contexts();
        Wallet = new ResourceService(Contexts);
        // Settings.Store is read at each launch because Reopen puts a new store object there.
        Skins = new SkinService(Config, Contexts, Settings.Store, Wallet, Clock);
        Systems = SystemInjector.Inject(new Systems()
            .Add(new InitResourceSystem(Contexts)).Add(new SaveResourceSystem(Contexts))
            .Add(new SkinSystems(Contexts)), Settings.Store, Skins);
        Systems.Initialize();
        Systems.Execute();
    }

    public void Dispose() => Settings.Dispose();
}
