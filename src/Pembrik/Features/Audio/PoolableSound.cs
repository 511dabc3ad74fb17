/*
 * Wraps one audio source that the pool lends out between Play and Stop. The pool calls Init before
 * handing out a new player; Play then resets the source, so type, pitch, volume, looping and the
 * stop callback must be set after it. Stop hands the object back, whether called directly, at the
 * end of a fade-out or by Update. Whoever keeps a reference must drop it then, since the pool may
 * lend the same player to another sound.
 */
using Pembrik.Engine.Audio;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;

namespace Pembrik.Features.Audio;

/// <summary>
/// One pooled sound player. Setters return the player so calls chain. A player that was started and has
/// fallen silent stops itself, so a finished effect goes back to the pool without anyone asking.
/// </summary>
public sealed class PoolableSound : Behaviour
{
    private AudioSource _audioSource = null!;
    /// <summary>
    /// True from Play until Stop, so Update does not hand back a player that has yet to play.
    /// </summary>
    private bool _started;
    private Action? _onStop;
    private Tween? _fade;
    private AudioPoolService _audioPoolService = null!;
    private AudioConfig _audioConfig = null!;
    private AudioMixer? _mixer;

    /// <summary>Called by the pool that makes the player.</summary>
    private Random _random = null!;

    public void Init(AudioPoolService audioPoolService, AudioConfig audioConfig, AudioMixer? mixer, Random random)
    {
        _random = random;
        _audioPoolService = audioPoolService;
        _audioConfig = audioConfig;
        _mixer = mixer;
        _audioSource = SceneObject.GetComponent<AudioSource>()!;
    }

    public AudioSource Source => _audioSource;

    public bool IsPlaying => _audioSource.IsPlaying;

    public PoolableSound Play(AudioClip? clip)
    {
        ResetSettings();
        _audioSource.Clip = clip;
        _audioSource.Play();
        _started = true;
        return this;
    }

    public PoolableSound SetType(SoundType type)
    {
        _audioSource.OutputAudioMixerGroup = Group(type == SoundType.Music ? _audioConfig.musicOutput : _audioConfig.sfxOutput);
        return this;
    }

    public PoolableSound SetPitch(float value)
    {
        _audioSource.Pitch = value;
        return this;
    }

    /// <summary>
    /// Draws evenly from min towards max: 0.9 and 1.1 with a draw of 0.25 give 0.95.
    /// </summary>
    public PoolableSound SetPitch(float min, float max) =>
        SetPitch(min + (float)_random.NextDouble() * (max - min));

    public PoolableSound SetLooping(bool loop)
    {
        _audioSource.Loop = loop;
        return this;
    }

    public PoolableSound SetVolume(float volume)
    {
        _audioSource.Volume = volume;
        return this;
    }

    public PoolableSound Fade(float endValue, float duration)
    {
        // Ends the earlier tween first; a fade-out left running would keep pulling the volume down
        // and finish in Stop.
        _fade?.Kill();
        _fade = Tweens.To(() => _audioSource.Volume, v => _audioSource.Volume = v, endValue, duration);
        return this;
    }

    public PoolableSound StopWithFadeOut(float duration)
    {
        _fade?.Kill();
        _fade = Tweens.To(() => _audioSource.Volume, v => _audioSource.Volume = v, 0f, duration).OnComplete(Stop);
        return this;
    }

    public PoolableSound OnStop(Action? callback)
    {
        _onStop = callback;
        return this;
    }

    /// <summary>Stops, goes back to the pool and tells the stop callback once.</summary>
    public void Stop()
    {
        if (_audioSource.IsPlaying)
            _audioSource.Stop();
        _audioPoolService.Destroy(SceneObject);
        _started = false;
        _fade?.Kill();
        _fade = null;
        // Taken before the reset clears it and run last, so the callback may play a new sound,
        // even on this same player, without its settings being wiped.
        var onStop = _onStop;
        ResetSettings();
        onStop?.Invoke();
    }

    /// <summary>The object pool's hand-back message.</summary>
    public void DestroyPooled() => _onStop?.Invoke();

    protected override void Update()
    {
        if (_started && !_audioSource.IsPlaying)
            Stop();
    }

    private void ResetSettings()
    {
        _onStop = null;
        _audioSource.Clip = null;
        _audioSource.Pitch = 1f;
        _audioSource.Loop = false;
        _audioSource.Volume = 1f;
        // Back to the effects group, so a player last used for music does not stay on the music
        // volume.
        _audioSource.OutputAudioMixerGroup = Group(_audioConfig.sfxOutput);
    }

    private AudioMixerGroup? Group(string name) => _mixer?.FindGroup(name);

    private TweenManager Tweens => Runtime.Tweens;
}
