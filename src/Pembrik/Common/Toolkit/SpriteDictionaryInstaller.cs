using Pembrik.Engine.Injection;

namespace Pembrik.Common.Toolkit;

/// <summary>Binds a sprite dictionary so views receive it by type.</summary>
public sealed class SpriteDictionaryInstaller(SpriteDictionary dictionary) : AssetInstaller
{
    public override void InstallBindings() => Container.BindInstance(dictionary);
}
