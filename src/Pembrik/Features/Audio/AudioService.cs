using Pembrik.Common.Util;
using Pembrik.Engine.Audio;

namespace Pembrik.Features.Audio;

/// <summary>
/// Plays the game's sounds: on a pooled player, or once on the pool's global source. Configured sounds are named
/// by their recipe and played through one asset wrapper (over a clip reference) per name, so each clip is loaded once. A name that no
/// recipe makes, an empty name or an empty list plays nothing.
/// </summary>
public sealed class AudioService
{
    private readonly AudioConfig _audioConfig;
    private readonly SoundLibrary _sounds;
    private readonly Func<AudioPoolService> _poolService;
    private readonly IAssetLoader _clipLoader;
    private readonly Dictionary<string, AssetWrapper<AudioClip>> _configured = new(StringComparer.Ordinal);
    private readonly Random _random;

    /// <param name="poolService">Resolved when first needed: the pool lives in a scene that loads after the service is bound.</param>
    /// <param name="random">The game's generator, so a seeded run picks the same sounds.</param>
    public AudioService(AudioConfig audioConfig, SoundLibrary sounds, Func<AudioPoolService> poolService, Random random)
    {
        _random = random;
        _audioConfig = audioConfig;
        _sounds = sounds;
        _poolService = poolService;
        _clipLoader = CatalogAssetLoader.Of(sounds);
    }

    public AudioConfig GetAudioConfig() => _audioConfig;

    /// <summary>The reference that configured sound <paramref name="name"/> plays through.</summary>
    public AudioClipAssetReference Reference(string name) => (AudioClipAssetReference)Configured(name).assetReference!;

    public PoolableSound? Play(string clip)
    {
        PoolableSound? player = null;
        if (!string.IsNullOrEmpty(clip))
            Configured(clip).Load(loaded => player = loaded is null ? null : Play(loaded));
        return player;
    }

    /// <summary>Plays one of the clips, picked uniformly at random.</summary>
    public PoolableSound? Play(IReadOnlyList<string>? clips) =>
        clips is { Count: > 0 } ? Play(clips[_random.Next(clips.Count)]) : null;

    /// <summary>Plays the referenced clip once it is loaded and hands its player to <paramref name="onPlay"/>.</summary>
    public void Play(AudioClipAssetReference? clip, Action<PoolableSound>? onPlay = null) =>
        clip?.GetAsset(loaded =>
        {
            if (loaded is null)
                return;
            var player = Play(loaded);
            onPlay?.Invoke(player);
        });

    public void Play(IReadOnlyList<AudioClipAssetReference>? clips, Action<PoolableSound>? onPlay = null)
    {
        if (clips is { Count: > 0 })
            Play(clips[_random.Next(clips.Count)], onPlay);
    }

    public PoolableSound Play(AudioClip clip) => _poolService().Create().Play(clip);

    /// <summary>Plays the clip once on the global source, with no player of its own.</summary>
    public void PlaySimple(string clip)
    {
        if (!string.IsNullOrEmpty(clip))
            Configured(clip).Load(PlayOnce);
    }

    public void PlaySimple(IReadOnlyList<string>? clips)
    {
        if (clips is { Count: > 0 })
            PlaySimple(clips[_random.Next(clips.Count)]);
    }

    public void PlaySimple(AudioClipAssetReference? clip) => clip?.GetAsset(PlayOnce);

    public void PlaySimple(IReadOnlyList<AudioClipAssetReference>? clips)
    {
        if (clips is { Count: > 0 })
            PlaySimple(clips[_random.Next(clips.Count)]);
    }

    // One wrapper per configured name holds the clip once loaded, so each clip is loaded a single time.
    private AssetWrapper<AudioClip> Configured(string name)
    {
        if (!_configured.TryGetValue(name, out var wrapper))
        {
            wrapper = new AssetWrapper<AudioClip>(new AudioClipAssetReference(name, _clipLoader));
            _configured.Add(name, wrapper);
        }
        return wrapper;
    }

    private void PlayOnce(AudioClip? clip)
    {
        if (clip is not null)
            _poolService().globalSource?.PlayOneShot(clip);
    }
}
