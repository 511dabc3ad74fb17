using Pembrik.Engine.Audio;

namespace Pembrik.Engine.Tests.Audio;

public class RecordingAudioOutputTests
{
    private static AudioClip Ramp(int frames) =>
        new("ramp", Enumerable.Range(0, frames).Select(i => (short)(i * 10)).ToArray());

    [Fact]
    public void ItRecordsInRealTimeWhatTheVoicesMixTo()
    {
        using var output = new RecordingAudioOutput();
        output.Play(Ramp(1000), new VoiceSettings(Volume: 0.5f));

        // Three updates of a third of a frame each still add up to whole frames, not three rounded-down zeros.
        for (var i = 0; i < 300; i++)
            output.Update(1.0 / 300 / AudioFormat.SampleRate * 1000);

        Assert.Equal(1000, output.Samples.Count);
        Assert.InRange(output.Samples[100], (short)499, (short)501);
        Assert.Empty(output.Slice(0.5, 1.0));
    }

    [Fact]
    public void ARecordingToAFileReadsBackAndIsReadableBeforeItIsClosed()
    {
        var path = Path.Combine(Path.GetTempPath(), $"pembrik-rec-{Guid.NewGuid():N}.wav");
        try
        {
            var output = new RecordingAudioOutput(path);
            output.Play(Ramp(AudioFormat.SampleRate * 2), new VoiceSettings());
            output.Update(1.5);

            // Flushed after the first second: a run cut short still leaves a file that plays.
            var early = WavReader.Read(File.ReadAllBytes(path), "early");
            Assert.Equal(AudioFormat.SampleRate * 3 / 2, early.Frames);

            output.Update(0.5);
            output.Dispose();
            output.Dispose();
            var clip = WavReader.Read(path);
            Assert.Equal(AudioFormat.SampleRate * 2, clip.Frames);
            Assert.InRange(clip.Samples[123], (short)1229, (short)1231);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
