using Pembrik.Engine.Audio;
using Pembrik.Features.Audio;
using Pembrik.Scenes.Interface;
using Pembrik.Tests.Flow;

namespace Pembrik.Tests.Settings;

/// <summary>
/// What a player would hear, mixed by the real mixer into a recording instead of a sound card: the spin and the
/// hit are heard, none of it clips, and music switched off is silence.
/// </summary>
public class RecordedSoundTests
{
    // -40 dBFS: quiet, but clearly there over the silence of an empty mix.
    private const int AudibleSample = 328;

    [Fact]
    public void ASpinAndTheHitItLeadsToAreHeardAndNothingClips()
    {
        var recording = new RecordingAudioOutput();
        using var game = BoardGame.Playing(beforeBoot: h => h.Host.Runtime.Audio.UseOutput(recording));
        var enemy = game.Contexts.game.GetEntities().First(e => e.isEnemy);
        var healthBefore = enemy.health.value;

        var spinAt = recording.Duration;
        game.Spin();
        game.StepUntil(() => !enemy.IsEnabled || enemy.health.value < healthBefore, "the player's hit");
        var hitAt = recording.Duration;
        game.Settle(30);

        Assert.True(Peak(recording.Slice(spinAt, spinAt + 0.2)) > AudibleSample, "the spin tick is silent");
        Assert.True(Peak(recording.Slice(hitAt - 0.3, hitAt + 0.3)) > AudibleSample, "the hit is silent");
        var all = recording.Slice(0, recording.Duration);
        Assert.True(all.Length > recording.SampleRate, "less than a second was recorded");
        Assert.DoesNotContain(all, s => s is short.MaxValue or short.MinValue);
    }

    [Fact]
    public void TheMenuMusicIsHeardAndIsSilenceOnceMusicIsSwitchedOff()
    {
        var recording = new RecordingAudioOutput();
        using var game = new GameHarness();
        game.Host.Runtime.Audio.UseOutput(recording);
        game.BootToMainMenu();
        game.Settle(90);
        var playing = recording.Duration;
        game.Settle(30);
        Assert.True(Peak(recording.Slice(playing, recording.Duration)) > AudibleSample, "the menu music is silent");

        game.Find(SettingsScreen.MusicSlider).GetComponentInChildren<Engine.Ui.Slider>(includeInactive: true)!.Value = 0f;
        game.Settle(5);
        Assert.Equal(Decibels.Silent, MusicDecibels(game));
        var off = recording.Duration;
        game.Settle(60);
        Assert.Equal(0, Peak(recording.Slice(off, recording.Duration)));
    }

    private static int Peak(short[] samples) => samples.Length == 0 ? 0 : samples.Max(s => Math.Abs((int)s));

    private static float MusicDecibels(GameHarness game)
    {
        game.CoreContainer.Resolve<AudioMixer>().GetFloat(GameMixer.MusicVolume, out var value);
        return value;
    }
}
