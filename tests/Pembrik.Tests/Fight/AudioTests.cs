/*
 * Drives sound playback without a device: the rig boots a headless host whose scene holds the
 * player pool, and puts an AudioService with four synthetic sounds over it. Tests play clips
 * through the service, or change the game state so that a MusicController reacts, then read the
 * pool's counts, the player's source or the output's history. Once the rig is built, time moves
 * only through Seconds and state events go out only through Enter.
 */
using Pembrik.Common.Storage;
using Pembrik.Common.Util;
using Pembrik.Engine.Audio;
using Pembrik.Engine.Audio.Recipes;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;
using Pembrik.Features.Audio;
using Pembrik.Features.GameStateMachine;

using Pembrik.Tests.Common.Storage;
using Pembrik.Tests.Support;

namespace Pembrik.Tests.Fight;

public class AudioTests
{
    private sealed class Rig
    {
        public readonly HeadlessHost Host = new();
        public readonly Contexts Contexts = new();
        public readonly NullAudioOutput Output = new();
        public readonly AudioMixer Mixer = new();
        public readonly Random Random = new(1);
        public readonly AudioConfig Config = new();
        public AudioPoolService Pool = null!;
        public AudioService Audio = null!;
        public readonly GameStateService GameState;
        private readonly Systems _events;

        public Rig(int prewarm = 10)
        {
            Host.Runtime.Audio.UseOutput(Output);
            Mixer.AddGroup(Config.musicOutput);
            Mixer.AddGroup(Config.sfxOutput);
            Config.clips.playerWin = "win";
            Config.clips.playerLose = "lose";
            var sounds = SoundLibrary.FromRecipes(
                [Recipe("win", 0.3f), Recipe("lose", 0.3f), Recipe("blip", 0.1f), Recipe("music", 2f)], "test", ".");
            Host.Scenes.Register("Audio", scene =>
            {
                // Runs during Boot, when Audio and GameState are still null, so the pool's Init
                // can't count on them. The prewarm count is set before Init and before the root
                // joins the scene.
                var root = new SceneObject("Audio");
                Pool = root.AddComponent<AudioPoolService>();
                Pool.prewarmCount = prewarm;
                Inject(Pool);
                scene.Add(root);
            });
            Host.Boot("Audio");
            Audio = new AudioService(Config, sounds, () => Pool, Random);
            GameState = new GameStateService(Contexts, new LocalPrefsStorage(new FakePlayerSettings(), new StorableTypes()));
            _events = new Systems().Add(new MetaEventSystems(Contexts));
            Host.Step();
        }

        /// <summary>Gives the object's Init method the rig's services by type, as the container would.</summary>
        public T Inject<T>(T target) where T : class => SystemInjector.Init(target, Contexts, Config, Mixer, Audio, GameState, Random);

        public void Enter(GameState state)
        {
            GameState.SetState(state);
            _events.Execute();
        }

        /// <summary>
        /// Rounds up to whole frames at 60 to the second, so 0.5 gives 30 frames and a part of a
        /// frame counts as a whole one.
        /// </summary>
        public void Seconds(float seconds) => Host.Step((int)MathF.Ceiling(seconds * 60f));

        private static SoundRecipe Recipe(string name, float length) =>
            SoundRecipeParser.Parse($$"""{ "sounds": { "{{name}}": { "layers": [ { "wave": "sine", "frequency": 440, "duration": {{length}} } ] } } }""", "test")[0];
    }

    [Fact]
    public void ThePoolGrowsByOnePlayerOnlyWhenEveryPrewarmedOneIsBusy()
    {
        var rig = new Rig(prewarm: 10);
        Assert.Equal(10, rig.Pool.IdleCount);

        // No frame passes between these calls, so none of the first ten players has ended when the
        // eleventh call looks for an idle one.
        var players = Enumerable.Range(0, 11).Select(_ => rig.Audio.Play("blip")!).ToList();
        Assert.Equal(11, players.Distinct().Count());
        Assert.Equal(11, rig.Pool.CreatedCount);

        // Half a second outlasts the 0.1 s blip, and the extra player goes idle with the others
        // instead of being dropped: 11, not 10.
        rig.Seconds(0.5f);
        Assert.Equal(11, rig.Pool.IdleCount);
    }

    [Fact]
    public void AStoppedPlayerCallsBackOnceAndComesBackWithDefaultSettings()
    {
        // With a single player in the pool, the next Play has that one to reuse, which exposes
        // settings left over from the music.
        var rig = new Rig(prewarm: 1);
        var stops = 0;
        var player = rig.Audio.Play("music")!.SetType(SoundType.Music).SetLooping(true).SetVolume(0.3f).SetPitch(2f);
        player.OnStop(() => stops++);

        player.Stop();
        rig.Seconds(0.2f);

        Assert.Equal(1, stops);
        var again = rig.Audio.Play("blip")!;
        Assert.Same(player, again);
        Assert.Equal((1f, 1f, false), (again.Source.Volume, again.Source.Pitch, again.Source.Loop));
        Assert.Equal(rig.Mixer.FindGroup(rig.Config.sfxOutput), again.Source.OutputAudioMixerGroup);
    }

    [Fact]
    public void MissingOrEmptyClipsPlayNothing()
    {
        var rig = new Rig();
        Assert.Null(rig.Audio.Play("no such sound"));
        Assert.Null(rig.Audio.Play(""));
        Assert.Null(rig.Audio.Play(Array.Empty<string>()));
        rig.Audio.PlaySimple("no such sound");
        rig.Seconds(0.1f);
        Assert.Empty(rig.Output.History);
    }

    [Fact]
    public void ConfiguredSoundsPlayThroughOneClipReferencePerName()
    {
        var rig = new Rig();
        var reference = rig.Audio.Reference("blip");
        Assert.Same(reference, rig.Audio.Reference("blip"));
        Assert.False(reference.IsDone);

        // Playing by name completes the reference fetched earlier, which shows that both go
        // through one cached object.
        Assert.NotNull(rig.Audio.Play("blip"));
        Assert.True(reference.IsDone);
        PoolableSound? handed = null;
        rig.Audio.Play(reference, player => handed = player);
        Assert.NotNull(handed);

        var missing = new AudioClipAssetReference("no such sound", CatalogAssetLoader.Of(SoundLibrary.FromRecipes([], "test", ".")));
        rig.Audio.Play(missing, _ => Assert.Fail("a missing clip has no player"));
        rig.Audio.PlaySimple(missing);
        rig.Seconds(0.1f);
        // One blip by name and one by reference make 2; the total is also 2, so the missing clip
        // left no entry.
        Assert.Equal(2, rig.Output.History.Count(p => p.ClipName == "blip"));
        Assert.Equal(2, rig.Output.History.Count);
    }

    private static MusicController Music(Rig rig)
    {
        var music = new SceneObject("Music").AddComponent<MusicController>();
        music.musicClip = "music";
        rig.Inject(music);
        return music;
    }

    [Fact]
    public void MusicPlaysOncePerPlayStateAndFadesOutInAStopState()
    {
        var rig = new Rig();
        var music = Music(rig);

        rig.Enter(GameState.MainMenu);
        var track = music.Player;
        rig.Seconds(0.5f);
        rig.Enter(GameState.MainMenu);
        Assert.Same(track, music.Player);
        Assert.Single(rig.Output.History, p => p.ClipName == "music");
        Assert.Equal(rig.Mixer.FindGroup(rig.Config.musicOutput), track!.Source.OutputAudioMixerGroup);

        rig.Enter(GameState.Gameplay);
        // With the 0.5 s before, 1.7 s have passed, less than the 2 s clip, so the silence comes
        // from the fade and not from the clip's end.
        rig.Seconds(1.2f);
        Assert.Null(music.Player);
        Assert.False(track.IsPlaying);
    }

    [Fact]
    public void MusicFadedOutAndHandedBackIsNotKeptByItsController()
    {
        // One pooled player forces the reuse this test is about: once the fade ends, the blip
        // takes the player that carried the music.
        var rig = new Rig(prewarm: 1);
        var music = Music(rig);
        rig.Enter(GameState.MainMenu);
        var track = music.Player!;
        rig.Enter(GameState.Gameplay);
        rig.Seconds(1.2f);

        // The pool hands the same player to an effect; the controller must not treat it as its music.
        var effect = rig.Audio.Play("blip");
        Assert.Same(track, effect);
        rig.Enter(GameState.MainMenu);

        // The blip still holds its player, so the music has to start on another one; the 2 entries
        // are the two visits to the main menu.
        Assert.NotSame(effect, music.Player);
        Assert.Equal(2, rig.Output.History.Count(p => p.ClipName == "music"));
        Assert.False(effect!.Source.Loop);
    }

    [Fact]
    public void ReturningToAPlayStateDuringTheFadeOutBringsTheTrackBack()
    {
        var rig = new Rig();
        var music = Music(rig);
        rig.Enter(GameState.MainMenu);
        rig.Seconds(1.1f);
        var track = music.Player;

        rig.Enter(GameState.Gameplay);
        rig.Seconds(0.3f);
        rig.Enter(GameState.MainMenu);
        // In all 2.9 s pass over a 2 s clip, so the track plays on only if it loops, and 1.5 s is
        // long enough for a fade-out left running to have stopped it.
        rig.Seconds(1.5f);

        Assert.Same(track, music.Player);
        Assert.True(track!.IsPlaying);
        Assert.Equal(1f, track.Source.Volume, 3);
    }

    [Theory]
    [InlineData(GameResult.Success, "win")]
    [InlineData(GameResult.Failure, "lose")]
    [InlineData(GameResult.None, null)]
    public void GameOverPlaysTheJingleOfTheResult(GameResult result, string? jingle)
    {
        var rig = new Rig();
        var system = new PlayerGameResultSoundSystem(rig.Contexts);
        rig.Inject(system);
        rig.GameState.SetGameResult(result);
        // The state is set without Enter, because the system is run by hand below. With None as
        // the result, the history has to stay empty.
        rig.GameState.SetState(GameState.GameOver);

        system.Execute();
        rig.Seconds(0.05f);

        Assert.Equal(jingle is null ? [] : [jingle], rig.Output.History.Select(p => p.ClipName));
    }
}
