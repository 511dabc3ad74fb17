/*
 * Boots the whole game in a GameHarness, works the sound and vibration controls, and compares
 * three places that must agree: the flags in the meta context, the decibels in the AudioMixer and
 * the values in the settings store. A control changes the flag or volume, GameMixer.ToDecibels
 * gives the level, and MixerValues reads back what reached the mixer. Where the moment of saving
 * matters, a second PlayerSettingsStore is opened on the same folder, so the check sees what is on
 * disk and not what the running game holds in memory.
 */
using Pembrik.Engine.Audio;
using Pembrik.Engine.Storage;
using Pembrik.Engine.Ui;
using Pembrik.Features.Audio;
using Pembrik.Features.Haptics;
using Pembrik.Scenes.Interface;
using Pembrik.Tests.Flow;

namespace Pembrik.Tests.Settings;

/// <summary>The settings window of the real game: what the switches store, what the mixer is set to, and a restart.</summary>
public class SoundSettingsFlowTests
{
    /// <summary>
    /// Music follows 20 * log10(volume), so 0.5 gives -6.02. Effects get the same curve lowered by
    /// EffectsUnderMusicDecibels: -6.02 - 12 = -18.02. Volume 0 and a disabled channel both end at
    /// the floor of -80, whatever the other argument says.
    /// </summary>
    [Theory]
    [InlineData(GameMixer.MusicVolume, true, 0f, -80f)]
    [InlineData(GameMixer.MusicVolume, true, 0.5f, -6.02f)]
    [InlineData(GameMixer.MusicVolume, true, 1f, 0f)]
    [InlineData(GameMixer.MusicVolume, false, 1f, -80f)]
    [InlineData(GameMixer.SfxVolume, true, 0f, -80f)]
    [InlineData(GameMixer.SfxVolume, true, 0.5f, -18.02f)]
    [InlineData(GameMixer.SfxVolume, true, 1f, GameMixer.EffectsUnderMusicDecibels)]
    [InlineData(GameMixer.SfxVolume, false, 0.5f, -80f)]
    public void AVolumeFrom0To1BecomesDecibelsInOnePlace(string parameter, bool enabled, float volume, float decibels)
    {
        // Compared to two decimals, because the logarithm of 0.5 is not a round number.
        Assert.Equal(decibels, GameMixer.ToDecibels(parameter, enabled, volume), 2);
    }

    [Fact]
    public void AFreshInstallPlaysMusicAndEffectsAtFullVolumeAndStoresIt()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();

        Assert.True(game.Contexts.meta.isMusicEnabled && game.Contexts.meta.isSoundEffectsEnabled);
        // Compared exactly, so full volume has to come out as 0 dB without a rounding remainder.
        Assert.Equal((0f, GameMixer.EffectsUnderMusicDecibels), MixerValues(game));
        Assert.True(game.Settings.GetInt(SoundStorageKeys.Music) != 0 && game.Settings.GetInt(SoundStorageKeys.Sfx) != 0);
        Assert.Equal(1f, game.Settings.GetFloat(SoundStorageKeys.MusicVolume));
        Assert.Equal("Sound: On", CaptionOf(game, SettingsScreen.SoundToggle));
        Assert.Equal("Vibration: On", CaptionOf(game, SettingsScreen.HapticToggle));
    }

    [Fact]
    public void MusicStoredOffIsSilentFromTheStart()
    {
        // The 0 has to be in the store before the boot, since the test is about what the game
        // reads at its start.
        using var game = new GameHarness(storedBefore: s => s.SetInt(SoundStorageKeys.Music, 0));
        game.BootToMainMenu();

        Assert.False(game.Contexts.meta.isMusicEnabled);
        Assert.Equal((Decibels.Silent, GameMixer.EffectsUnderMusicDecibels), MixerValues(game));
        // The effects are still heard, so the one switch for all sound shows on.
        Assert.Equal("Sound: On", CaptionOf(game, SettingsScreen.SoundToggle));
    }

    [Fact]
    public void TheSoundSwitchTurnsAllSoundOffStoresItAtOnceAndBackOn()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        game.ClickButton(SettingsScreen.MenuOpenButton);
        Assert.True(game.IsOpen(SettingsScreen.WindowName));

        ClickToggle(game, SettingsScreen.SoundToggle);
        game.Settle();
        // The fallback of 1 means that a key which was never written reads as on and fails the
        // test.
        var onDisk = new PlayerSettingsStore(game.DataFolder);
        Assert.Equal((0, 0), (onDisk.GetInt(SoundStorageKeys.Music, 1), onDisk.GetInt(SoundStorageKeys.Sfx, 1)));
        // The "or" inside Assert.False demands that both flags are off.
        Assert.False(game.Contexts.meta.isMusicEnabled || game.Contexts.meta.isSoundEffectsEnabled);
        Assert.Equal((Decibels.Silent, Decibels.Silent), MixerValues(game));
        Assert.Equal("Sound: Off", CaptionOf(game, SettingsScreen.SoundToggle));

        ClickToggle(game, SettingsScreen.SoundToggle);
        game.Settle();
        // Switching back on restores the full levels, so switching off must leave the stored
        // volumes alone.
        Assert.Equal((0f, GameMixer.EffectsUnderMusicDecibels), MixerValues(game));
        game.ClickButton(SettingsScreen.CloseButton);
        Assert.False(game.IsOpen(SettingsScreen.WindowName));
    }

    [Fact]
    public void ASliderAtItsMinimumSwitchesItsChannelOffAndUpAgainOn()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        // The window is still closed here; the slider can be found because SliderOf also searches
        // inactive objects.
        var music = SliderOf(game, SettingsScreen.MusicSlider);

        music.Value = 0f;
        game.Settle();
        Assert.False(game.Contexts.meta.isMusicEnabled);
        Assert.Equal(Decibels.Silent, MixerValues(game).Music);
        // With 1 as the fallback, only a volume of 0 that was really stored passes.
        Assert.Equal(0f, game.Settings.GetFloat(SoundStorageKeys.MusicVolume, 1f));

        // Pressed in its middle through the pointer: half volume, on again.
        game.ClickButton(SettingsScreen.MenuOpenButton);
        // A pointer click needs the row on screen, hence the window is opened first. The centre of
        // the track stands for 0.5, and one decimal of tolerance allows for a slightly uneven hit.
        game.Host.Input.Click(((RectTransform)music.Transform).ScreenRect.Center);
        game.Settle();
        Assert.True(game.Contexts.meta.isMusicEnabled);
        Assert.Equal(-6.02f, MixerValues(game).Music, 1);
        Assert.Equal(GameMixer.EffectsUnderMusicDecibels, MixerValues(game).Effects);
    }

    [Fact]
    public void AVolumeMovedOnThePauseScreenIsHeardWhileTheGameStaysPaused()
    {
        using var game = new GameHarness();
        game.BootToMainMenu();
        game.ClickButton(MainMenuScreen.PlayButton);
        game.Settle(30);
        game.ClickButton(HudScreen.PauseButtonName);
        game.Settle(30);
        // Proves that game time stands still, so the mixer change below cannot depend on scaled
        // time passing.
        Assert.Equal(0f, game.Host.Runtime.Time.TimeScale);

        game.ClickButton(SettingsScreen.PauseOpenButton);
        SliderOf(game, SettingsScreen.EffectsSlider).Value = 0.5f;
        game.Settle();
        Assert.Equal(-18.02f, MixerValues(game).Effects, 1);
        Assert.Equal(0.5f, game.Settings.GetFloat(SoundStorageKeys.SfxVolume));
    }

    [Fact]
    public void TheVibrationSwitchIsStoredUnderTheKeyTheGameReadsAndSurvivesARestart()
    {
        // Both runs share this folder, which is what makes the second one a restart; the Guid
        // keeps parallel test runs apart.
        var folder = Path.Combine(Path.GetTempPath(), "pembrik-restart-" + Guid.NewGuid().ToString("N"));
        // The block disposes the first game before the second starts on the same files.
        using (var first = new GameHarness(development: true, dataFolder: folder))
        {
            first.BootToMainMenu();
            Assert.False(first.Contexts.meta.isHapticDisabled);
            first.ClickButton(SettingsScreen.MenuOpenButton);
            ClickToggle(first, SettingsScreen.HapticToggle);
            Assert.True(first.Contexts.meta.isHapticDisabled);
            Assert.Equal("Vibration: Off", CaptionOf(first, SettingsScreen.HapticToggle));
            // Written by the click itself, not by the quit.
            Assert.True(new PlayerSettingsStore(folder).GetInt(HapticStorageKeys.HapticDisabled) != 0);
        }
        // The second game is disposed on leaving the try block, before the finally deletes the
        // folder it was using.
        try
        {
            using var second = new GameHarness(development: true, dataFolder: folder);
            second.BootToMainMenu();
            Assert.True(second.Contexts.meta.isHapticDisabled);
            Assert.Equal("Vibration: Off", CaptionOf(second, SettingsScreen.HapticToggle));
            // Read once more after the second boot, to show that starting up does not write the
            // default back.
            Assert.True(new PlayerSettingsStore(folder).GetInt(HapticStorageKeys.HapticDisabled) != 0);
        }
        finally
        {
            // Directory.Delete throws on a missing folder, which would hide the failure of an
            // assertion above.
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Asks the game's own mixer for its current parameters, so a test sees the applied level and
    /// not the stored setting.
    /// </summary>
    private static (float Music, float Effects) MixerValues(GameHarness game)
    {
        var mixer = game.CoreContainer.Resolve<AudioMixer>();
        mixer.GetFloat(GameMixer.MusicVolume, out var music);
        mixer.GetFloat(GameMixer.SfxVolume, out var effects);
        return (music, effects);
    }

    /// <summary>Clicks the button of a settings row, which the row's name stands for.</summary>
    private static void ClickToggle(GameHarness game, string row) => game.Click(game.Find(row).GetComponentInChildren<Button>()!);

    /// <summary>
    /// Inactive labels count too, because several tests read a caption without opening the window.
    /// </summary>
    private static string CaptionOf(GameHarness game, string toggle) =>
        game.Find(toggle).GetComponentInChildren<Label>(includeInactive: true)!.Text;

    private static Slider SliderOf(GameHarness game, string row) =>
        game.Find(row).GetComponentInChildren<Slider>(includeInactive: true)!;
}
