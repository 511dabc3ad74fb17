using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Audio;

/// <summary>
/// Plays clips on its object: one main clip (play, stop, pause, loop, scheduled start on the audio
/// clock) and any number of overlapping one-shots. What is heard is its volume times its mixer
/// group's gain times the listener volume.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private List<(AudioVoice Voice, float Scale)> _oneShots = [];
    private AudioRuntime? _system;
    private AudioVoice _voice;
    private double? _scheduledAt;
    private bool _paused;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;
    private float _appliedGain = -1f;

    public AudioClip? Clip { get; set; }

    /// <summary>Linear volume, 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Playback rate: 2 plays an octave higher and twice as fast.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Max(0f, float.IsNaN(value) ? 1f : value);
            if (_system is not null)
            {
                _system.Output.SetPitch(_voice, _pitch);
                foreach (var (shot, _) in _oneShots)
                {
                    _system.Output.SetPitch(shot, _pitch);
                }
            }
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            _system?.Output.SetLoop(_voice, value);
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>The mixer group this source is heard through; none means straight to the listener.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>Playing the main clip, or waiting for a scheduled start. False while paused.</summary>
    public bool IsPlaying =>
        _system is not null && !_paused && (_scheduledAt is not null || _system.Output.GetState(_voice) == VoiceState.Playing);

    /// <summary>Seconds into the main clip.</summary>
    public double Time => _system?.Output.GetTime(_voice) ?? 0;

    public void Play() => Start(null);

    /// <summary>Starts after the given seconds of the audio clock.</summary>
    public void PlayDelayed(float seconds)
    {
        if (Ready())
        {
            Start(_system!.Time + Math.Max(0f, seconds));
        }
    }

    /// <summary>Starts when the audio clock reaches <paramref name="time"/> (at once if that has passed).</summary>
    public void PlayScheduled(double time) => Start(time);

    /// <summary>Plays a clip once over whatever else this source plays, without touching its main clip.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !Ready())
        {
            return;
        }
        var shot = _system!.Output.Play(clip, new VoiceSettings(Heard() * volumeScale, _pitch, false));
        _oneShots.Add((shot, volumeScale));
    }

    public void Stop()
    {
        _scheduledAt = null;
        _paused = false;
        if (_system is null)
        {
            return;
        }
        _system.Output.Stop(_voice);
        _voice = AudioVoice.None;
        foreach (var (shot, _) in _oneShots)
        {
            _system.Output.Stop(shot);
        }
        // The copy starts with a list of its own: clearing the shared one would cut the original off from its one-shots.
        _oneShots = [];
    }

    public void Pause()
    {
        if (_system is null)
        {
            return;
        }
        _paused = true;
        _system.Output.Pause(_voice);
        foreach (var (shot, _) in _oneShots)
        {
            _system.Output.Pause(shot);
        }
    }

    public void UnPause()
    {
        if (_system is null || !_paused)
        {
            return;
        }
        _paused = false;
        _system.Output.Resume(_voice);
        foreach (var (shot, _) in _oneShots)
        {
            _system.Output.Resume(shot);
        }
    }

    protected override void OnEnable()
    {
        _system = Runtime.Audio;
        _system.Add(this);
        if (PlayOnAwake && Clip is not null)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        _system?.Remove(this);
        _system = null;
    }

    internal override void ResetClone(SceneObject newOwner)
    {
        base.ResetClone(newOwner);
        _system = null;
        _voice = AudioVoice.None;
        _scheduledAt = null;
        _paused = false;
        _appliedGain = -1f;
        // The copy starts with a list of its own: clearing the shared one would cut the original off from its one-shots.
        _oneShots = [];
    }

    /// <summary>Once per frame: start what is due, forget ended one-shots, follow mixer changes.</summary>
    internal void Refresh(double now)
    {
        if (_system is null)
        {
            return;
        }
        if (_scheduledAt is { } at && at <= now)
        {
            _scheduledAt = null;
            StartVoice();
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (_system.Output.GetState(_oneShots[i].Voice) == VoiceState.Stopped)
            {
                _oneShots.RemoveAt(i);
            }
        }
        if (Heard() != _appliedGain)
        {
            ApplyVolume();
        }
    }

    internal void ApplyVolume()
    {
        if (_system is null)
        {
            return;
        }
        var heard = Heard();
        _appliedGain = heard;
        _system.Output.SetVolume(_voice, heard);
        foreach (var (shot, scale) in _oneShots)
        {
            _system.Output.SetVolume(shot, heard * scale);
        }
    }

    private void Start(double? at)
    {
        if (!Ready())
        {
            return;
        }
        _system!.Output.Stop(_voice);
        _voice = AudioVoice.None;
        _paused = false;
        _scheduledAt = null;
        if (at is { } time && time > _system.Time)
        {
            _scheduledAt = time;
            return;
        }
        StartVoice();
    }

    private void StartVoice()
    {
        if (Clip is null)
        {
            return;
        }
        _voice = _system!.Output.Play(Clip, new VoiceSettings(Heard(), _pitch, _loop));
        _appliedGain = Heard();
    }

    private float Heard() =>
        _mute || _system is null ? 0f : _volume * (OutputAudioMixerGroup?.EffectiveGain ?? 1f) * _system.ListenerVolume;

    private bool Ready()
    {
        if (_system is not null)
        {
            return true;
        }
        // A source only reaches the sound system while active and enabled; saying so beats a silent call.
        DebugLog.Warning($"AudioSource on '{SceneObject.Name}' cannot play: it is not active and enabled.");
        return false;
    }
}
