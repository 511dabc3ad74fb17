using Pembrik.Engine.Timing;

namespace Pembrik.Engine.Audio;

/// <summary>
/// The sound of one runtime: the output, the audio clock and the playing sources. Ticked once per
/// frame on real time, so sound carries on while the game's time scale is 0.
/// </summary>
public sealed class AudioRuntime : IFrameTicker, IDisposable
{
    private readonly List<AudioSource> _sources = [];

    // What Tick walks: a source may be enabled or disabled while another refreshes, so Tick walks a
    // copy of the list. The copy is kept and taken again only after the list changed, which on most
    // frames it has not.
    private readonly List<AudioSource> _refreshing = [];
    private bool _sourcesChanged;
    private float _listenerVolume = 1f;

    public AudioRuntime(IAudioOutput? output = null)
    {
        Output = output ?? new NullAudioOutput();
    }

    public IAudioOutput Output { get; private set; }

    public AudioClock Clock { get; } = new();

    /// <summary>Seconds on the audio clock; what scheduled plays are timed against.</summary>
    public double Time => Clock.Time;

    /// <summary>Linear gain on everything heard (0..1).</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            _listenerVolume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            RefreshVolumes();
        }
    }

    /// <summary>Replaces the output (the window's device instead of silence); what played on the old one stops.</summary>
    public void UseOutput(IAudioOutput output)
    {
        if (ReferenceEquals(output, Output))
        {
            return;
        }
        foreach (var source in _sources.ToArray())
        {
            source.Stop();
        }
        Output.Dispose();
        Output = output;
    }

    public void Tick(float scaledDelta, float unscaledDelta)
    {
        // Voices first catch up with the frame that passed, so what starts now starts at "now".
        Clock.Advance(unscaledDelta);
        Output.Update(unscaledDelta);
        if (_sourcesChanged)
        {
            _sourcesChanged = false;
            _refreshing.Clear();
            _refreshing.AddRange(_sources);
        }
        foreach (var source in _refreshing)
        {
            source.Refresh(Clock.Time);
        }
    }

    /// <summary>The sources this runtime plays, in the order they joined.</summary>
    internal IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>The sources the last tick refreshed.</summary>
    internal IReadOnlyList<AudioSource> RefreshedLastTick => _refreshing;

    public void Dispose() => Output.Dispose();

    internal void Add(AudioSource source)
    {
        if (!_sources.Contains(source))
        {
            _sources.Add(source);
            _sourcesChanged = true;
        }
    }

    internal void Remove(AudioSource source)
    {
        if (_sources.Remove(source))
        {
            _sourcesChanged = true;
        }
    }

    private void RefreshVolumes()
    {
        foreach (var source in _sources)
        {
            source.ApplyVolume();
        }
    }
}
