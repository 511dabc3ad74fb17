using Pembrik.Common.Storage;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Skins;

/// <summary>A new player owns the default skin; everyone wears the stored skin, or the default when it is gone.</summary>
public sealed class InitSkinsSystem : IInitializeSystem
{
    private SkinService _skins = null!;
    private IStorageService _storage = null!;

    [Inject]
    public void Init(SkinService skins, IStorageService storage)
    {
        _skins = skins;
        _storage = storage;
    }

    public void Initialize()
    {
        var fallback = _skins.GetDefaultSkin();
        if (!_skins.IsUnlocked(fallback))
            _skins.UnlockSkin(fallback, autoEquip: true);
        var stored = _storage.HasKey(SkinKeys.Current) ? _skins.GetSkinByName(_storage.GetString(SkinKeys.Current, "")) : null;
        _skins.ChangeSkin(stored ?? fallback);
    }
}
