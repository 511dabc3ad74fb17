/*
 * Tests the silent audio output, whose clock moves only when Update is given a number of seconds.
 * That makes voice lengths, loop positions and start times exact without waiting in real time.
 * Each test starts voices with Play, advances the clock, then reads the state of a voice or the
 * history of starts.
 */
using Pembrik.Engine.Audio;

namespace Pembrik.Engine.Tests.Audio;

public class NullAudioOutputTests
{
    private static AudioClip Clip(double seconds, string name = "clip") =>
        new(name, new short[(int)(seconds * AudioFormat.SampleRate)]);

    /// <summary>
    /// The clip is 1 s long, so pitch 2 ends it at 0.5 s and pitch 0.5 at 2 s; the elapsed times
    /// sit just before or after those ends.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.9, VoiceState.Playing)]
    [InlineData(1f, 1.01, VoiceState.Stopped)]
    [InlineData(2f, 0.49, VoiceState.Playing)]
    [InlineData(2f, 0.51, VoiceState.Stopped)]
    [InlineData(0.5f, 1.9, VoiceState.Playing)]
    public void AOneShotEndsAfterItsLengthDividedByPitch(float pitch, double elapsed, VoiceState expected)
    {
        using var output = new NullAudioOutput();
        var voice = output.Play(Clip(1.0), new VoiceSettings(Pitch: pitch));

        output.Update(elapsed);

        Assert.Equal(expected, output.GetState(voice));
    }

    [Fact]
    public void ALoopWrapsAndAPauseHoldsItsPlace()
    {
        using var output = new NullAudioOutput();
        var voice = output.Play(Clip(1.0), new VoiceSettings(Loop: true));

        // 2.25 s is two full loops and a quarter, so the position wraps to 0.25.
        output.Update(2.25);
        Assert.Equal(0.25, output.GetTime(voice), 3);

        output.Pause(voice);
        output.Update(5);
        Assert.Equal(VoiceState.Paused, output.GetState(voice));
        Assert.Equal(0.25, output.GetTime(voice), 3);

        output.Resume(voice);
        // Looping is switched off in the middle of the voice. From 0.25 another 0.8 s reaches
        // 1.05, past the end, so it now stops instead of wrapping.
        output.SetLoop(voice, false);
        output.Update(0.8);
        Assert.Equal(VoiceState.Stopped, output.GetState(voice));
    }

    [Fact]
    public void HistoryRecordsWhatStartedAndWhen()
    {
        using var output = new NullAudioOutput();
        output.Play(Clip(0.1, "tick"), new VoiceSettings(Volume: 0.5f));
        output.Update(1);
        output.Play(Clip(0.1, "coin"), new VoiceSettings());

        Assert.Equal(["tick", "coin"], output.History.Select(p => p.ClipName));
        Assert.Equal(0.5f, output.History[0].Settings.Volume);
        // The clock had moved 1 s before the second start. By then the 0.1 s tick had ended, which
        // leaves coin as the one active voice.
        Assert.Equal(1.0, output.History[1].OutputTime);
        Assert.Equal(1, output.ActiveVoices);
    }

    [Fact]
    public void HistoryKeepsOnlyTheLatestStartsWhileEveryStartIsCounted()
    {
        using var output = new NullAudioOutput();
        var tick = Clip(0.01, "tick");
        var coin = Clip(0.01, "coin");
        // More than three times the limit, so old entries are pushed out over and over and not
        // just once.
        var starts = 3 * NullAudioOutput.HistoryLimit + 5;
        for (var i = 0; i < starts; i++)
        {
            output.Play(i % 3 == 0 ? coin : tick, new VoiceSettings());
            // One second per start makes the OutputTime of start number i equal to i, so the
            // checks below can use times as indexes.
            output.Update(1);
        }

        Assert.Equal(NullAudioOutput.HistoryLimit, output.History.Count);
        // Reads the size through LINQ as well as the property, so both ways of looking at the list
        // must agree.
        Assert.Equal(NullAudioOutput.HistoryLimit, output.History.Count());
        // Oldest first: the first kept is the start made HistoryLimit starts before the end.
        var first = starts - NullAudioOutput.HistoryLimit;
        Assert.Equal(first, output.History[0].OutputTime);
        Assert.Equal(starts - 1, output.History[^1].OutputTime);
        Assert.Equal(Enumerable.Range(first, NullAudioOutput.HistoryLimit).Select(i => (double)i), output.History.Select(p => p.OutputTime));
        Assert.Equal(first % 3 == 0 ? "coin" : "tick", output.History[0].ClipName);
        // Coin starts at i = 0, 3, 6 and so on, which is starts / 3 rounded up: 7 starts would
        // give (7 + 2) / 3 = 3. The totals include starts the history has already dropped.
        Assert.Equal((starts + 2) / 3, output.TimesStarted("coin"));
        Assert.Equal(starts - (starts + 2) / 3, output.TimesStarted("tick"));
        // The index equal to the count is the first one out of range, even though more starts than
        // that were made.
        Assert.Throws<ArgumentOutOfRangeException>(() => output.History[NullAudioOutput.HistoryLimit]);

        // Clearing resets the totals per clip along with the list, and later starts are recorded
        // from an empty history.
        output.ClearHistory();
        Assert.Empty(output.History);
        Assert.Equal(0, output.TimesStarted("coin"));
        output.Play(tick, new VoiceSettings());
        Assert.Equal("tick", Assert.Single(output.History).ClipName);
    }

    [Fact]
    public void AnEmptyClipPlaysNothingAndIsStoppedAtOnce()
    {
        using var output = new NullAudioOutput();

        var voice = output.Play(new AudioClip("none", []), new VoiceSettings());

        // No Update is needed: a clip without samples is over as soon as it starts, yet the
        // returned voice can still be asked for its state.
        Assert.Equal(VoiceState.Stopped, output.GetState(voice));
        Assert.Equal(0, output.ActiveVoices);
    }
}
