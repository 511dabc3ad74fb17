namespace Pembrik.Engine.Audio;

/// <summary>A channel of the mixer; its gain applies to every source routed to it and to its child groups.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's own volume in decibels (0 = unchanged, -80 = silent).</summary>
    public float VolumeDecibels { get; internal set; }

    /// <summary>Linear gain of this group times that of every group above it.</summary>
    public float EffectiveGain
    {
        get
        {
            var gain = 1f;
            for (var g = this; g is not null; g = g.Parent)
            {
                gain *= Decibels.ToLinear(g.VolumeDecibels);
            }
            return gain;
        }
    }

    public override string ToString() => Name;
}
