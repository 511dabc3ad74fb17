using Pembrik.Engine.Audio;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Util;

/// <summary>A sound clip named by its id in the sound recipes, loaded when first played.</summary>
public sealed class AudioClipAssetReference(string guid, IAssetLoader loader) : FenwoldAssetReference<AudioClip>(guid, loader);

/// <summary>A scene-object template named by its id, loaded when first needed.</summary>
public sealed class PrefabAssetReference(string guid, IAssetLoader loader) : FenwoldAssetReference<SceneObject>(guid, loader);

/// <summary>
/// Serves assets that are already in memory (the synthesised sounds, the code-built templates) by id. Each load
/// is complete when it is asked, so a reference over it answers at once; an unknown id loads as nothing.
/// </summary>
public sealed class CatalogAssetLoader(Func<string, object?> find) : IAssetLoader
{
    public Task<object?> LoadAsync(string id, Type assetType) => Task.FromResult(find(id));

    public static CatalogAssetLoader Of(SoundLibrary sounds) =>
        new(id => sounds.TryGet(id, out var clip) ? clip : null);
}

/// <summary>
/// Holds a reference and the asset it loaded, so users of one wrapper share a single load and get the asset at
/// once afterwards.
/// </summary>
public sealed class AssetWrapper<T> where T : class
{
    public FenwoldAssetReference<T>? assetReference;

    public T? loadedObject;

    public AssetWrapper()
    {
    }

    public AssetWrapper(FenwoldAssetReference<T> reference) => assetReference = reference;

    /// <summary>
    /// Calls back with the asset: at once when it is loaded, else when its load completes. Without a reference
    /// there is nothing to load and the callback gets nothing at once, so no caller waits for ever.
    /// </summary>
    public void Load(Action<T?>? onObjectLoaded)
    {
        if (loadedObject is not null || assetReference is null)
        {
            onObjectLoaded?.Invoke(loadedObject);
            return;
        }
        assetReference.GetAsset(asset =>
        {
            loadedObject = asset;
            onObjectLoaded?.Invoke(asset);
        });
    }
}
