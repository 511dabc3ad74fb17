/*
 * Tests AudioSource components in a booted scene against an output that keeps a history of started
 * clips and a list of active voices. Booted creates one source and hands back the host, the source
 * and that output. Play starts a voice at once, while scheduled starts and mixer changes are
 * picked up as the host steps. The last test changes the set of sources in several ways and checks
 * that the following tick works with the current set.
 */
using Pembrik.Engine.Audio;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Makes a clip of zero samples whose length is the wanted time multiplied by the sample rate;
    /// only its duration matters here.
    /// </summary>
    private static AudioClip Clip(string name, double seconds) => new(name, new short[(int)(seconds * AudioFormat.SampleRate)]);

    private static (HeadlessHost Host, AudioSource Source, NullAudioOutput Output) Booted(Action<AudioSource>? setup = null)
    {
        AudioSource source = null!;
        var host = SceneHost.Boot(scene =>
        {
            source = scene.CreateObject("Speaker").AddComponent<AudioSource>();
            // Turned off before setup runs, so a test decides itself when the source starts, and
            // setup can still override it.
            source.PlayOnAwake = false;
            setup?.Invoke(source);
        });
        return (host, source, (NullAudioOutput)host.Runtime.Audio.Output);
    }

    [Fact]
    public void AClipPlaysToItsEndAndThenTheSourceIsIdle()
    {
        var (host, source, output) = Booted(s => s.Clip = Clip("coin", 0.5));

        source.Play();
        // 20 steps are about 0.33 s, inside the 0.5 s clip; the next 20 bring it to about 0.67 s,
        // past the end.
        host.Step(20);
        Assert.True(source.IsPlaying);

        host.Step(20);
        Assert.False(source.IsPlaying);
        Assert.Equal(["coin"], output.History.Select(p => p.ClipName));
    }

    [Fact]
    public void ScheduledPlaysStartOnTheAudioClockEvenWhileTheGameIsPaused()
    {
        var (host, source, output) = Booted(s => s.Clip = Clip("beat", 0.2));
        // Stops game time only. The audio clock has to keep running for the scheduled start to
        // arrive.
        host.Runtime.Time.TimeScale = 0f;

        source.PlayScheduled(host.Runtime.Audio.Time + 0.5);
        // 29 steps are about 0.48 s, just short of the start. The source already counts as playing
        // while it waits, though nothing has reached the output.
        host.Step(29);
        Assert.Empty(output.History);
        Assert.True(source.IsPlaying);

        host.Step(2);
        var played = Assert.Single(output.History);
        Assert.InRange(played.OutputTime, 0.49, 0.52);
    }

    [Fact]
    public void HeardVolumeIsSourceTimesGroupTimesListenerAndFollowsTheMixer()
    {
        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Music");
        mixer.ExposeVolume("MusicVolume", music, defaultDecibels: -6.0206f);
        var (host, source, output) = Booted(s =>
        {
            s.Clip = Clip("menu", 5);
            s.Loop = true;
            s.Volume = 0.8f;
            s.OutputAudioMixerGroup = music;
        });
        host.Runtime.Audio.ListenerVolume = 0.5f;

        source.Play();
        // 0.8 (source) * 0.5 (group at -6.0206 dB) * 0.5 (listener) = 0.2. The history entry holds
        // the settings the voice was started with.
        Assert.Equal(0.2f, output.History[0].Settings.Volume, 3);

        mixer.SetFloat("MusicVolume", -80f);
        host.Step();
        Assert.Equal(0f, Assert.Single(output.Voices).Volume);

        // The group is restored first, so the silence checked next can only come from Mute.
        mixer.ClearFloat("MusicVolume");
        source.Mute = true;
        host.Step();
        Assert.Equal(0f, Assert.Single(output.Voices).Volume);

        source.Mute = false;
        // Read without a step in between: unmuting must reach the voice at once.
        Assert.Equal(0.2f, Assert.Single(output.Voices).Volume, 3);
    }

    [Fact]
    public void OneShotsOverlapTheMainClipAndStopWithTheSource()
    {
        var (host, source, output) = Booted(s => s.Clip = Clip("music", 5));
        source.Play();
        source.PlayOneShot(Clip("hit", 1), 0.5f);
        source.PlayOneShot(Clip("hit", 1), 0.5f);
        // One voice for the main clip and one for each one-shot, even though both one-shots use
        // the same sound and start together.
        Assert.Equal(3, output.ActiveVoices);
        Assert.Equal(0.5f, output.History[1].Settings.Volume, 3);

        source.Stop();
        host.Step();

        Assert.Equal(0, output.ActiveVoices);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ACopyOfAPlayingSourceLeavesTheOriginalItsOneShots()
    {
        var (host, source, output) = Booted();
        source.PlayOneShot(Clip("hit", 1));

        // Copied while the one-shot is sounding. The voice must stay with the original, so
        // stopping the original leaves no voice active and the copy has nothing to play.
        var copy = SceneObject.Instantiate(source.SceneObject).GetComponent<AudioSource>()!;
        source.Stop();
        host.Step();

        Assert.Equal(0, output.ActiveVoices);
        Assert.False(copy.IsPlaying);
    }

    [Fact]
    public void PauseHoldsThePlaceAndDisablingStops()
    {
        var (host, source, output) = Booted(s => s.Clip = Clip("music", 5));
        source.Play();
        host.Step(30);
        source.Pause();
        // The source had played for about 0.5 s before the pause; these 30 steps would take it to
        // about 1 s if its position were not held.
        host.Step(30);
        Assert.False(source.IsPlaying);
        Assert.InRange(source.Time, 0.45, 0.55);

        source.UnPause();
        Assert.True(source.IsPlaying);
        source.Enabled = false;
        host.Step();
        Assert.Equal(0, output.ActiveVoices);
    }

    [Fact]
    public void PlayOnAwakeStartsWhenTheObjectWakesAndAnInactiveSourceCannotPlay()
    {
        AudioSource autoplay = null!;
        var host = SceneHost.Boot(scene =>
        {
            autoplay = scene.CreateObject("Ambience").AddComponent<AudioSource>();
            autoplay.Clip = Clip("wind", 2);
        });
        Assert.True(autoplay.IsPlaying);

        autoplay.SceneObject.SetActive(false);
        // The object is inactive, so this call must have no effect, not even a delayed one after
        // the next step.
        autoplay.Play();
        host.Step();

        Assert.False(autoplay.IsPlaying);
    }

    /// <summary>
    /// Each name selects an arm of the switch in the test below; a name without an arm makes that
    /// test throw.
    /// </summary>
    public static TheoryData<string> SourceListChanges =>
    [
        "new source",
        "source disabled",
        "source re-enabled",
        "object switched off",
        "object switched on",
        "source copied",
        "source destroyed",
        "component added and removed",
    ];

    // Tick keeps its copy of the source list until the list changes: after every kind of change the
    // next tick must refresh exactly the sources there are, and a play due on any of them must start.
    [Theory]
    [MemberData(nameof(SourceListChanges))]
    public void EachTickRefreshesTheSourcesThereAreAfterAnyChangeToTheList(string change)
    {
        Scene scene = null!;
        var host = SceneHost.Boot(s => scene = s);
        var speakers = new List<AudioSource>();
        AudioSource Speaker(string name)
        {
            var source = scene.CreateObject(name).AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Clip = Clip(name, 1);
            speakers.Add(source);
            return source;
        }
        var first = Speaker("first");
        var second = Speaker("second");
        // Lets the audio system tick with both sources first, so the change below meets a list
        // that is already in use.
        host.Step(2);
        var audio = host.Runtime.Audio;

        // Each arm makes one kind of change and returns the source to check at the end, or null
        // when it is gone. The "re-enabled" and "switched on" cases step once while the source is
        // off, so that a tick has seen it missing before it returns.
        AudioSource? heard = change switch
        {
            "new source" => Speaker("third"),
            "source disabled" => Off(second),
            "source re-enabled" => On(Off(second, step: true)),
            "object switched off" => Switch(second, false),
            "object switched on" => Switch(Switch(second, false, step: true), true),
            "source copied" => SceneObject.Instantiate(first.SceneObject).GetComponent<AudioSource>(),
            "source destroyed" => Destroyed(second),
            "component added and removed" => Swapped(first),
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };
        // A destroy lands at the end of the frame, after the sound's tick: the tick after that sees it.
        host.Step(2);
        // Compares contents and order, so a source that was left out, kept too long or refreshed
        // twice fails here.
        Assert.Equal(audio.Sources, audio.RefreshedLastTick);

        // A play scheduled a moment ahead starts only through Tick, so each source there is plays it.
        foreach (var source in audio.Sources)
        {
            // 0.02 s is longer than one frame of 1/60 s, and the three steps that follow cover
            // 0.05 s, enough for each start to come due.
            source.PlayScheduled(audio.Time + 0.02);
        }
        var output = (NullAudioOutput)audio.Output;
        var before = output.History.Count;
        host.Step(3);
        // Counts only the starts since the schedule calls: one for each source in the list, and
        // none from a source that was removed or disabled.
        Assert.Equal(audio.Sources.Count, output.History.Count - before);
        // Skips the null of a destroyed source and sources that were left disabled or on an
        // inactive object, which are not expected to play.
        if (heard is { IsActiveAndEnabled: true })
        {
            Assert.True(heard.IsPlaying);
        }
        return;

        AudioSource Off(AudioSource source, bool step = false)
        {
            source.Enabled = false;
            if (step)
            {
                host.Step();
            }
            return source;
        }
        AudioSource On(AudioSource source)
        {
            source.Enabled = true;
            return source;
        }
        AudioSource Switch(AudioSource source, bool on, bool step = false)
        {
            source.SceneObject.SetActive(on);
            if (step)
            {
                host.Step();
            }
            return source;
        }
        // The destroy call is not carried out at once, so null is returned to keep the test from
        // looking at a source that is on its way out.
        AudioSource? Destroyed(AudioSource source)
        {
            SceneObject.Destroy(source.SceneObject);
            return null;
        }
        // The extra source lives through one step, so a tick sees it before it goes. Only that
        // component is destroyed; the object and its first source stay.
        AudioSource Swapped(AudioSource source)
        {
            var extra = source.SceneObject.AddComponent<AudioSource>();
            extra.PlayOnAwake = false;
            host.Step();
            SceneObject.Destroy(extra);
            return source;
        }
    }
}
