using Pembrik.Engine.Platform.DebugConsole;

namespace Pembrik.Features.Skins;

/// <summary>Development commands for skins; bound only when the run has a console.</summary>
public sealed class SkinCommands
{
    private readonly SkinsConfig _config;
    private readonly SkinService _skins;

    public SkinCommands(DebugConsole console, SkinsConfig config, SkinService skins)
    {
        _config = config;
        _skins = skins;
        // The console outlives a restart of the game, and with it the commands made by the earlier game.
        console.UnregisterObject(this);
        console.RegisterObject(this);
    }

    /// <summary>Unlocks every skin in listing order, each worn as it unlocks, so the last one ends up worn.</summary>
    public string UnlockAllSkins()
    {
        foreach (var skin in _config.skins)
            _skins.UnlockSkin(skin, autoEquip: true);
        return $"Unlocked {_config.skins.Count} skins.";
    }

    public string ChangeSkin(string name)
    {
        if (_skins.GetSkinByName(name) is null)
            return $"No skin is named '{name}'; known: {SkinNames()}.";
        _skins.ChangeSkin(name);
        return $"Wearing {name}.";
    }

    public string UnlocSkin(string name)
    {
        if (_skins.GetSkinByName(name) is not { } skin)
            return $"No skin is named '{name}'; known: {SkinNames()}.";
        _skins.UnlockSkin(skin, autoEquip: true);
        return $"Unlocked and wearing {name}.";
    }

    /// <summary>The names the other commands take, in listing order.</summary>
    public string SkinNames() => string.Join(", ", _config.skins.Select(s => s.name));
}
