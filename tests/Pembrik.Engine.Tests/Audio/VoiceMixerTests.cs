/*
 * Mixes constant-valued clips into short buffers, so each expected sample can be worked out by
 * hand. Each Mix call carries on where the playing voices stopped.
 */
using Pembrik.Engine.Audio;

namespace Pembrik.Engine.Tests.Audio;

public class VoiceMixerTests
{
    private static AudioClip Constant(short value, int frames) => new("dc", Enumerable.Repeat(value, frames).ToArray());

    [Fact]
    public void VoicesAddUpScaledByVolumeAndClipAtFullScale()
    {
        var mixer = new VoiceMixer();
        mixer.Play(Constant(8192, 100), new VoiceSettings(Volume: 0.5f));
        mixer.Play(Constant(8192, 100), new VoiceSettings(Volume: 1f));
        var output = new short[10];

        mixer.Mix(output);
        // 8192 × 0.5 + 8192 = 12288, with a few steps left for rounding.
        Assert.All(output, s => Assert.InRange(s, 12280, 12290));

        // The first two voices have played 10 of their 100 frames, so they still add to this one;
        // the sum far exceeds 32767 and must saturate, not wrap.
        mixer.Play(Constant(32767, 100), new VoiceSettings(Volume: 4f));
        mixer.Mix(output);
        Assert.All(output, s => Assert.Equal(32767, s));
    }

    [Fact]
    public void AOneShotIsSilentAfterItsEndAndFreesItsVoice()
    {
        var mixer = new VoiceMixer();
        mixer.Play(Constant(16384, 4), new VoiceSettings());
        var output = new short[8];

        // The buffer outlasts the clip by four samples, so the end falls inside one Mix call.
        mixer.Mix(output);

        Assert.All(output[..4], s => Assert.NotEqual(0, s));
        Assert.All(output[4..], s => Assert.Equal(0, s));
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Fact]
    public void PausedVoicesAreNotHeard()
    {
        var mixer = new VoiceMixer();
        var voice = mixer.Play(Constant(16384, 100), new VoiceSettings());
        mixer.Pause(voice);
        var output = new short[8];

        mixer.Mix(output);

        Assert.All(output, s => Assert.Equal(0, s));
        Assert.Equal(VoiceState.Paused, mixer.GetState(voice));
    }
}
