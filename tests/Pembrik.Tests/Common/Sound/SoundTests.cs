using Pembrik.Common.Sound;
using Pembrik.Engine.Audio;
using Pembrik.Engine.Scenes;
using Pembrik.Tests.Common.Support;
using SoundComponent = Pembrik.Common.Sound.Sound;

namespace Pembrik.Tests.Common.Sound;

public class SoundTests
{
    private readonly SceneFixture _scene = new();

    private static AudioClip Clip(string name, double seconds = 1.0) => new(name, new short[(int)(AudioFormat.SampleRate * seconds)]);

    private NullAudioOutput Output => (NullAudioOutput)_scene.Host.Runtime.Audio.Output;

    private T Place<T>(string name, Action<T>? configure = null) where T : SoundComponent, new()
    {
        var template = new SceneObject(name);
        template.AddComponent<AudioSource>().PlayOnAwake = false;
        var sound = template.AddComponent<T>();
        configure?.Invoke(sound);
        return SceneObject.Instantiate(template, _scene.Root.Transform).GetComponent<T>()!;
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.5f, 0.31620f)]
    public void SetLoudnessClampsAndStoresTheAmplitude(float loudness, float amplitude)
    {
        var source = Place<SoundComponent>("S").Audio;
        Assert.Equal(amplitude, Loudness.SetLoudness(source, loudness), 4);
        Assert.Equal(amplitude, source.Volume, 4);
        Assert.Equal(Math.Clamp(loudness, 0f, 1f), Loudness.GetLoudness(source), 4);
    }

    [Fact]
    public void CrossFadeAddsASecondSourceAndEndsWithItCurrent()
    {
        var sound = Place<SoundComponent>("Music");
        var first = sound.Audio;
        sound.PlayLoop(Clip("calm"), 1f);

        sound.CrossFade(Clip("boss"), 0.5f);
        _scene.Step(5, 0.05f);
        var midway = (first.Volume, sound.NextAudio.Volume);
        _scene.Step(10, 0.05f);

        Assert.Equal(2, sound.AudioList.Count);
        Assert.True(midway.Item1 < 1f && midway.Item2 > 0f, $"half way the volumes were {midway}");
        Assert.NotSame(first, sound.Audio);
        Assert.True(first.Mute);
        Assert.False(first.IsPlaying);
        Assert.Equal(1f, sound.Audio.Volume, 4);
        Assert.Equal("boss", sound.Audio.Clip!.Name);
    }

    [Fact]
    public void CrossFadeShorterThanAFrameStillBringsTheIncomingTrackToItsVolume()
    {
        var sound = Place<SoundComponent>("Music");
        sound.PlayLoop(Clip("calm"), 0.8f);
        var target = sound.Audio.Volume;

        sound.CrossFade(Clip("boss"), 0.001f);
        _scene.Step(2);

        Assert.Equal(target, sound.Audio.Volume, 4);
        Assert.Equal("boss", sound.Audio.Clip!.Name);
    }

    private sealed class LastIndexRandom : Random
    {
        public override int Next(int maxValue) => maxValue - 1;
    }

    [Fact]
    public void EndingClipIsChosenAmongAllClips()
    {
        var player = Place<SoundPlayer>("Door", p => p.endSounds = [Clip("creak"), Clip("slam")]);
        player.Random = new LastIndexRandom();
        _scene.Step();

        player.End();
        _scene.Step();

        Assert.Equal("slam", Output.History[^1].ClipName);
        Assert.False(player.IsEnding);
    }

    [Fact]
    public void EmptyClipListsPlayNothing()
    {
        var player = Place<SoundPlayer>("Mute", p => p.playOnStart = true);
        _scene.Step();

        player.Play(oneShot: true);
        player.Play(oneShot: false);
        player.PlayAlternative();
        player.PlayDelayed(0.1f);
        player.End();
        player.Repeat(0.2, 0);
        _scene.Step(30);

        Assert.Empty(Output.History);
        Assert.False(player.IsEnding);
    }

    [Fact]
    public void RepeatSchedulesClipsAcrossTheBufferedSources()
    {
        var player = Place<SoundPlayer>("Steps", p =>
        {
            p.sounds = [Clip("step", 0.05)];
            p.bufferSize = 2;
        });
        _scene.Step();

        player.Repeat(0.25, 0.25);
        player.Repeat(1.0, 0);
        _scene.Step(60);

        Assert.Equal(2, player.AudioList.Count);
        Assert.InRange(Output.History.Count, 3, 4);
    }
}
