using Pembrik.Common.Toolkit;
using Pembrik.Common.Util;
using Pembrik.Core;
using Pembrik.Engine.Audio;
using Pembrik.Engine.Injection;
using Pembrik.Features.Fight;

namespace Pembrik.Scenes;

/// <summary>
/// What ships with the game by resource path: "Sounds/name" is a synthesised clip of the sound recipes,
/// "Templates/name" a character template. Everything is built in memory, so loads complete at
/// once and unloading keeps the asset for the next user.
/// </summary>
public sealed class GameResourceLoader(Func<SoundLibrary> sounds, Func<ICharacterTemplates?> templates) : IResourceLoader
{
    public const string SoundsFolder = "Sounds/";
    public const string TemplatesFolder = "Templates/";

    public object? Load(string path)
    {
        if (path.StartsWith(SoundsFolder, StringComparison.Ordinal))
            return sounds().TryGet(path[SoundsFolder.Length..], out var clip) ? clip : null;
        if (path.StartsWith(TemplatesFolder, StringComparison.Ordinal) && templates() is { } characters)
            return characters.TryGet(path[TemplatesFolder.Length..], out var template) ? template : null;
        return null;
    }

    public Task<object?> LoadAsync(string path) => Task.FromResult(Load(path));

    public void Unload(object asset)
    {
    }
}

/// <summary>Binds the resource loader that the resources manager of the core scene reads through.</summary>
public sealed class GameResourcesInstaller : AssetInstaller
{
    public override void InstallBindings() =>
        Container.Bind<IResourceLoader>()
            .FromMethod(c => new GameResourceLoader(c.Resolve<SoundLibrary>, () => c.TryResolve<ICharacterTemplates>()))
            .AsSingle();
}
