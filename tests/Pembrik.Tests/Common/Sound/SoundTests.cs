/*
 * Checks the loudness scale, the cross-fade of the Sound component and the ways SoundPlayer
 * starts, repeats and ends clips. Place copies a configured template into the scene, Step advances
 * audio and coroutine time, and the Output history shows which clips were played and at what
 * pitch. Replacement Random classes make each draw predictable, so a test can name the exact clip
 * it expects.
 */
using Pembrik.Common.Sound;
using Pembrik.Engine.Audio;
using Pembrik.Engine.Scenes;
using Pembrik.Tests.Common.Support;
using SoundComponent = Pembrik.Common.Sound.Sound;

namespace Pembrik.Tests.Common.Sound;

public class SoundTests
{
    private readonly SceneFixture _scene = new();

    /// <summary>
    /// The sample array is left at zero, so a clip is silence of the given length; only its name
    /// and duration matter to the tests.
    /// </summary>
    private static AudioClip Clip(string name, double seconds = 1.0) => new(name, new short[(int)(AudioFormat.SampleRate * seconds)]);

    private NullAudioOutput Output => (NullAudioOutput)_scene.Host.Runtime.Audio.Output;

    /// <summary>
    /// The template is configured before it is copied, so start-up code such as play on start
    /// already sees the fields. PlayOnAwake is off, so the source adds no playback of its own to
    /// the history.
    /// </summary>
    private T Place<T>(string name, Action<T>? configure = null) where T : SoundComponent, new()
    {
        var template = new SceneObject(name);
        template.AddComponent<AudioSource>().PlayOnAwake = false;
        var sound = template.AddComponent<T>();
        configure?.Invoke(sound);
        return SceneObject.Instantiate(template, _scene.Root.Transform).GetComponent<T>()!;
    }

    /// <summary>
    /// Loudness is clamped to 0 to 1 and then mapped to amplitude on a curve that is not linear:
    /// half loudness gives about 0.3162, the square root of 0.1. GetLoudness reverses the mapping,
    /// so 0.5 comes back as 0.5 and 1.5 as 1.
    /// </summary>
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
        // Five steps of 0.05 s reach the middle of the 0.5 s fade; the ten after that run well
        // past its end.
        _scene.Step(5, 0.05f);
        var midway = (first.Volume, sound.NextAudio.Volume);
        _scene.Step(10, 0.05f);

        Assert.Equal(2, sound.AudioList.Count);
        Assert.True(midway.Item1 < 1f && midway.Item2 > 0f, $"half way the volumes were {midway}");
        // Audio now refers to the incoming source. The first one had to be kept in a variable to
        // check that it ended muted and stopped.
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

        // The whole fade fits inside one frame, so no step falls between its start and end. The
        // final volume must still be set, and it is the one the outgoing track had, read before
        // the fade began.
        sound.CrossFade(Clip("boss"), 0.001f);
        _scene.Step(2);

        Assert.Equal(target, sound.Audio.Volume, 4);
        Assert.Equal("boss", sound.Audio.Clip!.Name);
    }

    private sealed class LastIndexRandom : Random
    {
        public override int Next(int maxValue) => maxValue - 1;
    }

    /// <summary>
    /// The random class returns the highest index it is allowed, so the clip played reveals the
    /// upper bound. Three clips give index 1, "slam", and two give index 0, "creak". A single clip
    /// is still played, since leaving it out would leave nothing to draw.
    /// </summary>
    [Theory]
    [InlineData(new[] { "creak", "slam", "thud" }, "slam")]
    [InlineData(new[] { "creak", "slam" }, "creak")]
    [InlineData(new[] { "creak" }, "creak")]
    public void TheLastOfSeveralEndingClipsIsNeverDrawn(string[] clips, string highest)
    {
        var player = Place<SoundPlayer>("Door", p => p.endSounds = [.. clips.Select(c => Clip(c))]);
        player.Random = new LastIndexRandom();
        _scene.Step();

        player.End();
        _scene.Step();

        Assert.Equal(highest, Output.History[^1].ClipName);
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
        // Each way of playing must accept empty lists without an exception, and End must not leave
        // the player stuck in its ending state.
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
            // The clip lasts 0.05 s, much less than the 0.25 s between repeats, and bufferSize
            // sets how many sources share the scheduled clips.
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

    /// <summary>Always draws the top of each range: the last clip, the highest pitch.</summary>
    private sealed class TopRandom : Random
    {
        public override int Next(int maxValue) => maxValue - 1;

        public override int Next(int minValue, int maxValue) => maxValue - 1;

        /// <summary>
        /// The real Random stays below 1.0. Returning exactly 1.0 puts the pitch at the very top of
        /// its range, so 1 with a variation of 0.2 gives 1.2.
        /// </summary>
        public override double NextDouble() => 1.0;
    }

    /// <summary>A way of playing (none: the player's own play on start), the clip it plays, its pitch, and whether it waits.</summary>
    public static TheoryData<string, Action<SoundPlayer>?, string, float, bool> Plays => new()
    {
        { "play on start", null, "b", 1.2f, false },
        { "play, one shot", p => p.Play(oneShot: true), "b", 1.2f, false },
        { "play as the source's clip", p => p.Play(oneShot: false), "b", 1.2f, false },
        { "clip at a pitch", p => p.PlayClip(Clip("c"), 0.5f, 1.5f, oneShot: false), "c", 1.5f, false },
        { "alternative", p => p.PlayAlternative(), "alt", 1.2f, false },
        { "a random clip of a list", p => p.PlayRandomClip([Clip("x"), Clip("y")], oneShot: true), "y", 1.2f, false },
        { "delayed", p => p.PlayDelayed(0.2f), "b", 1f, true },
    };

    /// <summary>
    /// A null action stands for play on start. Most rows expect the varied pitch of 1.2, but
    /// PlayClip uses the pitch it is given, 1.5, and the delayed row expects a plain 1. Since the
    /// top index is drawn, "b" and "y" are the last clips of their lists.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plays))]
    public void EachWayOfPlayingPlaysItsClipAtItsPitch(string name, Action<SoundPlayer>? play, string clip, float pitch, bool later)
    {
        var player = Place<SoundPlayer>("Player", p =>
        {
            p.sounds = [Clip("a"), Clip("b")];
            p.alternativeSounds = [Clip("alt")];
            p.pitchVariation = 0.2f;
            p.playOnStart = play == null;
            p.Random = new TopRandom();
        });

        _scene.Step();
        play?.Invoke(player);
        _scene.Step();
        // The steps so far are shorter than the 0.2 s delay, so the history must still be empty.
        // Another 20 steps of 0.05 s add a full second.
        if (later)
        {
            Assert.True(Output.History.Count == 0, $"{name}: played before its delay");
            _scene.Step(20, 0.05f);
        }

        // Single also proves that the clip was played just once.
        var played = Assert.Single(Output.History);
        Assert.True(played.ClipName == clip, $"{name}: played {played.ClipName}");
        Assert.True(Math.Abs(played.Settings.Pitch - pitch) < 0.001f, $"{name}: pitch {played.Settings.Pitch}");
    }

    [Fact]
    public void AClipPlayedAsTheSourcesClipKeepsPlayingUntilStoppedAndTakesItsLoudness()
    {
        var player = Place<SoundPlayer>("Hum");
        _scene.Step();

        player.PlayClip(Clip("hum", 5), 0.5f, 1f, oneShot: false);
        _scene.Step();
        // Read before Stop and checked later, so the test can tell a clip that never started from
        // one that was stopped. The clip lasts 5 s and cannot have ended by itself.
        var playing = player.IsPlaying;
        player.Stop();

        Assert.True(playing, "the clip did not play");
        Assert.False(player.IsPlaying);
        // The volume is the amplitude for a loudness of 0.5, and both it and the clip stay on the
        // source after Stop.
        Assert.Equal(0.3162f, player.Audio.Volume, 3);
        Assert.Equal("hum", player.Audio.Clip!.Name);
    }
}
