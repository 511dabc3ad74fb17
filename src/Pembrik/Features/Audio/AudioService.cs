using Pembrik.Engine.Audio;

namespace Pembrik.Features.Audio;

/// <summary>
/// Plays the game's sounds by name: on a pooled player, or once on the pool's global source. A name that no
/// recipe makes, an empty name or an empty list plays nothing.
/// </summary>
public sealed class AudioService
{
    private readonly AudioConfig _audioConfig;
    private readonly SoundLibrary _sounds;
    private readonly Func<AudioPoolService> _poolService;

    /// <param name="poolService">Resolved when first needed: the pool lives in a scene that loads after the service is bound.</param>
    public AudioService(AudioConfig audioConfig, SoundLibrary sounds, Func<AudioPoolService> poolService)
    {
        _audioConfig = audioConfig;
        _sounds = sounds;
        _poolService = poolService;
    }

    public AudioConfig GetAudioConfig() => _audioConfig;

    public PoolableSound? Play(string clip)
    {
        if (!TryGetClip(clip, out var audioClip))
            return null;
        return _poolService().Create().Play(audioClip);
    }

    /// <summary>Plays one of the clips, picked uniformly at random.</summary>
    public PoolableSound? Play(IReadOnlyList<string>? clips) =>
        clips is { Count: > 0 } ? Play(clips[Random.Shared.Next(clips.Count)]) : null;

    /// <summary>Plays the clip once on the global source, with no player of its own.</summary>
    public void PlaySimple(string clip)
    {
        if (TryGetClip(clip, out var audioClip))
            _poolService().globalSource?.PlayOneShot(audioClip);
    }

    public void PlaySimple(IReadOnlyList<string>? clips)
    {
        if (clips is { Count: > 0 })
            PlaySimple(clips[Random.Shared.Next(clips.Count)]);
    }

    private bool TryGetClip(string? name, out AudioClip clip)
    {
        clip = null!;
        return !string.IsNullOrEmpty(name) && _sounds.TryGet(name, out clip);
    }
}
