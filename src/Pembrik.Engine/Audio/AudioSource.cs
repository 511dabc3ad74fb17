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
    private List<(AudioVoice Voice, float Scale)> oneShots = [];
    private AudioSystem? system;
    private AudioVoice voice;
    private double? scheduledAt;
    private bool paused;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private bool mute;
    private float appliedGain = -1f;

    public AudioClip? Clip { get; set; }

    /// <summary>Linear volume, 0..1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Playback rate: 2 plays an octave higher and twice as fast.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Max(0f, float.IsNaN(value) ? 1f : value);
            if (system is not null)
            {
                system.Output.SetPitch(voice, pitch);
                foreach (var (shot, _) in oneShots)
                {
                    system.Output.SetPitch(shot, pitch);
                }
            }
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            system?.Output.SetLoop(voice, value);
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>The mixer group this source is heard through; none means straight to the listener.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>Playing the main clip, or waiting for a scheduled start. False while paused.</summary>
    public bool IsPlaying =>
        system is not null && !paused && (scheduledAt is not null || system.Output.GetState(voice) == VoiceState.Playing);

    /// <summary>Seconds into the main clip.</summary>
    public double Time => system?.Output.GetTime(voice) ?? 0;

    public void Play() => Start(null);

    /// <summary>Starts after the given seconds of the audio clock.</summary>
    public void PlayDelayed(float seconds)
    {
        if (Ready())
        {
            Start(system!.Time + Math.Max(0f, seconds));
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
        var shot = system!.Output.Play(clip, new VoiceSettings(Heard() * volumeScale, pitch, false));
        oneShots.Add((shot, volumeScale));
    }

    public void Stop()
    {
        scheduledAt = null;
        paused = false;
        if (system is null)
        {
            return;
        }
        system.Output.Stop(voice);
        voice = AudioVoice.None;
        foreach (var (shot, _) in oneShots)
        {
            system.Output.Stop(shot);
        }
        // The copy starts with a list of its own: clearing the shared one would cut the original off from its one-shots.
        oneShots = [];
    }

    public void Pause()
    {
        if (system is null)
        {
            return;
        }
        paused = true;
        system.Output.Pause(voice);
        foreach (var (shot, _) in oneShots)
        {
            system.Output.Pause(shot);
        }
    }

    public void UnPause()
    {
        if (system is null || !paused)
        {
            return;
        }
        paused = false;
        system.Output.Resume(voice);
        foreach (var (shot, _) in oneShots)
        {
            system.Output.Resume(shot);
        }
    }

    protected override void OnEnable()
    {
        system = Runtime.Audio;
        system.Add(this);
        if (PlayOnAwake && Clip is not null)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        system?.Remove(this);
        system = null;
    }

    internal override void ResetClone(SceneObject newOwner)
    {
        base.ResetClone(newOwner);
        system = null;
        voice = AudioVoice.None;
        scheduledAt = null;
        paused = false;
        appliedGain = -1f;
        // The copy starts with a list of its own: clearing the shared one would cut the original off from its one-shots.
        oneShots = [];
    }

    /// <summary>Once per frame: start what is due, forget ended one-shots, follow mixer changes.</summary>
    internal void Refresh(double now)
    {
        if (system is null)
        {
            return;
        }
        if (scheduledAt is { } at && at <= now)
        {
            scheduledAt = null;
            StartVoice();
        }
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (system.Output.GetState(oneShots[i].Voice) == VoiceState.Stopped)
            {
                oneShots.RemoveAt(i);
            }
        }
        if (Heard() != appliedGain)
        {
            ApplyVolume();
        }
    }

    internal void ApplyVolume()
    {
        if (system is null)
        {
            return;
        }
        var heard = Heard();
        appliedGain = heard;
        system.Output.SetVolume(voice, heard);
        foreach (var (shot, scale) in oneShots)
        {
            system.Output.SetVolume(shot, heard * scale);
        }
    }

    private void Start(double? at)
    {
        if (!Ready())
        {
            return;
        }
        system!.Output.Stop(voice);
        voice = AudioVoice.None;
        paused = false;
        scheduledAt = null;
        if (at is { } time && time > system.Time)
        {
            scheduledAt = time;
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
        voice = system!.Output.Play(Clip, new VoiceSettings(Heard(), pitch, loop));
        appliedGain = Heard();
    }

    private float Heard() =>
        mute || system is null ? 0f : volume * (OutputAudioMixerGroup?.EffectiveGain ?? 1f) * system.ListenerVolume;

    private bool Ready()
    {
        if (system is not null)
        {
            return true;
        }
        // A source only reaches the sound system while active and enabled; saying so beats a silent call.
        DebugLog.Warning($"AudioSource on '{SceneObject.Name}' cannot play: it is not active and enabled.");
        return false;
    }
}
