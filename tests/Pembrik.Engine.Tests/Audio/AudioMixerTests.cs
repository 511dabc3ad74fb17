/*
 * Checks how volumes in decibels, written through exposed parameter names, reach the gain of mixer
 * groups. GameMixer builds Music and Sfx groups under the master, each with its own parameter. The
 * tests write or clear a parameter, then read the group's stored decibels or its effective gain,
 * which includes the gain of its parent.
 */
using Pembrik.Engine.Audio;

namespace Pembrik.Engine.Tests.Audio;

public class AudioMixerTests
{
    private static (AudioMixer Mixer, AudioMixerGroup Music, AudioMixerGroup Sfx) GameMixer()
    {
        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Music");
        var sfx = mixer.AddGroup("Sfx");
        mixer.ExposeVolume("MusicVolume", music);
        // A default other than 0 dB lets the tests tell a return to the default from a plain reset
        // to full volume.
        mixer.ExposeVolume("SfxVolume", sfx, defaultDecibels: -12f);
        return (mixer, music, sfx);
    }

    [Fact]
    public void ExposedParameterDrivesOnlyItsGroup()
    {
        var (mixer, music, sfx) = GameMixer();

        Assert.True(mixer.SetFloat("MusicVolume", -80f));

        Assert.Equal(0f, music.EffectiveGain);
        Assert.Equal(Decibels.ToLinear(-12f), sfx.EffectiveGain, 5);
        Assert.True(mixer.GetFloat("MusicVolume", out var db));
        Assert.Equal(-80f, db);
    }

    [Fact]
    public void ChildGroupsTakeTheMasterGainToo()
    {
        var (mixer, music, _) = GameMixer();
        mixer.ExposeVolume("MasterVolume", mixer.Master);

        // -6.0206 dB is a linear gain of 0.5. Master and Music both have it, so the effective gain
        // is 0.5 * 0.5 = 0.25.
        mixer.SetFloat("MasterVolume", -6.0206f);
        mixer.SetFloat("MusicVolume", -6.0206f);

        Assert.Equal(0.25f, music.EffectiveGain, 3);
    }

    [Fact]
    public void UnknownParametersAreRefusedAndClearRestoresTheDefault()
    {
        var (mixer, _, sfx) = GameMixer();

        Assert.False(mixer.SetFloat("Volume", 0f));
        Assert.False(mixer.GetFloat("Volume", out _));

        mixer.SetFloat("SfxVolume", 0f);
        Assert.True(mixer.ClearFloat("SfxVolume"));
        Assert.Equal(-12f, sfx.VolumeDecibels);
    }

    [Theory]
    [InlineData(float.NaN, -80f)]
    [InlineData(-500f, -80f)]
    [InlineData(50f, 20f)]
    public void OutOfRangeValuesAreClampedToTheMixerRange(float written, float stored)
    {
        var (mixer, music, _) = GameMixer();

        // NaN ends at the bottom of the range, so a bad value silences the group instead of
        // spreading through the gain.
        mixer.SetFloat("MusicVolume", written);

        Assert.Equal(stored, music.VolumeDecibels);
    }

    [Fact]
    public void ChangedFiresOnlyWhenAVolumeReallyChanges()
    {
        var (mixer, _, _) = GameMixer();
        var changes = 0;
        mixer.Changed += () => changes++;

        mixer.SetFloat("MusicVolume", -10f);
        // The same value again changes nothing, so the count stays at one.
        mixer.SetFloat("MusicVolume", -10f);

        Assert.Equal(1, changes);
    }
}
