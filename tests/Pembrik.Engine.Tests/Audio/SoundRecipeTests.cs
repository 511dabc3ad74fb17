/*
 * Checks sound recipes along their whole path: JSON text is parsed into recipes, the synthesizer
 * turns a recipe into a clip, and a library loads a recipe file and serves clips by name. The
 * first two tests run on the game's real sounds.json, so an edit to that content can fail them
 * without a code change. The others use small inline JSON or a temporary folder. Clips are judged
 * by what can be measured in their samples, through the peak and zero-crossing helpers at the end.
 */
using Pembrik.Engine.Audio;
using Pembrik.Engine.Audio.Recipes;

namespace Pembrik.Engine.Tests.Audio;

public class SoundRecipeTests
{
    /// <summary>
    /// This list is kept by hand: a name absent here can disappear from sounds.json without the
    /// first test failing.
    /// </summary>
    private static readonly string[] GameSounds =
        ["spinTick", "itemSkill", "points", "hit", "enemyHit", "coin", "levelWon", "levelLost", "button", "musicMenu", "musicGameplay"];

    [Fact]
    public void GameSoundFileMakesEverySoundTheGameUses()
    {
        var library = SoundLibrary.Load(ContentPaths.File("sounds.json"));

        foreach (var name in GameSounds)
        {
            // TryGet lets the failure say which name is missing.
            Assert.True(library.TryGet(name, out var clip), $"missing sound {name}");
            Assert.True(clip.Frames > 0, $"{name} is empty");
            // The peak is a fraction of full scale, so the loudest sample must lie more than 1638
            // steps from zero.
            Assert.True(Peak(clip) > 0.05f, $"{name} is inaudible");
            Assert.True(Peak(clip) < 1f, $"{name} clips");
        }
        // 1323 frames are 0.03 s at 44100 frames per second, so this pins the exact length of one
        // effect.
        Assert.Equal(1323, library.Get("spinTick").Frames);
    }

    [Fact]
    public void MusicLoopsAreLoopableAndEffectsAreShort()
    {
        var library = SoundLibrary.Load(ContentPaths.File("sounds.json"));

        foreach (var recipe in library.Recipes)
        {
            var clip = library.Get(recipe.Name);
            // The recipe's own loop flag picks the limits, so a newly added sound is checked
            // without naming it here.
            if (recipe.Loop)
            {
                // Length is in seconds, unlike Frames.
                Assert.InRange(clip.Length, 2.0, 12.0);
                // Every tone ends at silence inside the loop, so the seam cannot click.
                Assert.True(Math.Abs(clip.Samples[0]) < 200 && Math.Abs(clip.Samples[^1]) < 200, $"{recipe.Name} clicks at its seam");
            }
            else
            {
                Assert.True(clip.Length < 1.5, $"{recipe.Name} is {clip.Length:0.00} s long");
            }
        }
    }

    [Fact]
    public void SynthesisIsDeterministicEvenWithNoise()
    {
        // Noise needs no frequency, only a duration.
        var recipe = Parse("""{ "sounds": { "hit": { "layers": [ { "wave": "noise", "duration": 0.05 } ] } } }""")[0];

        var a = SoundSynthesizer.Synthesize(recipe);
        var b = SoundSynthesizer.Synthesize(recipe);

        // Both clips come from the same recipe object, so noise drawn from a generator that runs
        // on between calls would differ here.
        Assert.True(a.Samples.SequenceEqual(b.Samples));
    }

    [Fact]
    public void SquareWaveHasTheGivenPitchAndASweepRises()
    {
        var recipes = Parse("""
            { "sounds": {
                "tone": { "layers": [ { "wave": "square", "frequency": 880, "duration": 1.0 } ] },
                "sweep": { "layers": [ { "wave": "sine", "frequency": 200, "frequencyEnd": 800, "duration": 1.0 } ] }
            } }
            """);
        var tone = SoundSynthesizer.Synthesize(recipes[0]);
        var sweep = SoundSynthesizer.Synthesize(recipes[1]);

        // A square wave crosses upward once per period, so 880 Hz for 1 s gives about 880; the
        // margin of two covers the clip's edges.
        Assert.InRange(RisingCrossings(tone.Samples), 878, 882);
        var half = sweep.Frames / 2;
        // With a linear sweep the first half averages 350 Hz and the second 650 Hz, a ratio near
        // 1.86, well above the 1.5 asked for.
        Assert.True(RisingCrossings(sweep.Samples[half..]) > 1.5 * RisingCrossings(sweep.Samples[..half]));
    }

    [Fact]
    public void NotesFollowOneAnotherAndHoldsAndRestsTakeTheirSteps()
    {
        // The number after a colon is a count of steps, one if left out: 1 + 2 + 3 + 1 = 7 steps
        // of 0.1 s. A bare number is a frequency in hertz.
        var recipe = Parse("""{ "sounds": { "tune": { "layers": [ { "wave": "sine", "notes": ["A4", "-:2", "C5:3", 100], "step": 0.1 } ] } } }""")[0];

        var notes = recipe.Layers[0].Notes;

        Assert.Equal(0.7f, recipe.Duration, 4);
        Assert.Equal(440f, notes[0].Frequency, 2);
        Assert.True(notes[1].Rest);
        // C5 starts after one step of A4 and two of rest, so a rest takes time like a note.
        Assert.Equal(0.3f, notes[2].Start, 4);
        Assert.Equal(0.3f, notes[2].Length, 4);
        // A float third argument is a tolerance, whereas the whole numbers above are decimal
        // places.
        Assert.Equal(523.25f, notes[2].Frequency, 0.01f);
        Assert.Equal(100f, notes[3].Frequency);
    }

    /// <summary>
    /// Each row pairs a faulty recipe with the part of the message that locates the fault; layers
    /// and notes are counted from 1.
    /// </summary>
    public static TheoryData<string, string> BadRecipes => new()
    {
        { """{ "sounds": { "tick": { "layers": [ { "wave": "sqare", "frequency": 880, "duration": 0.03 } ] } } }""", "sound 'tick', layer 1: 'wave'" },
        { """{ "sounds": { "tick": { "layers": [ { "wave": "sine", "duration": 0.03 } ] } } }""", "sound 'tick', layer 1: give either 'frequency'" },
        { """{ "sounds": { "tick": { "layers": [ { "wave": "sine", "frequency": 440 } ] } } }""", "sound 'tick', layer 1: 'duration' is required" },
        { """{ "sounds": { "tick": { "layers": [ { "wave": "sine", "frequency": -5, "duration": 1 } ] } } }""", "sound 'tick', layer 1: 'frequency' must be a number" },
        { """{ "sounds": { "tick": { "layers": [ { "wave": "sine", "frequency": 440, "duration": 1, "volum": 1 } ] } } }""", "sound 'tick', layer 1: unknown field 'volum'" },
        { """{ "sounds": { "tune": { "layers": [ { "wave": "sine", "notes": ["H4"], "step": 0.1 } ] } } }""", "sound 'tune', layer 1, note 1: \"H4\" is not a note" },
        { """{ "sounds": { "tune": { "layers": [ { "wave": "sine", "notes": ["A4"] } ] } } }""", "sound 'tune', layer 1: 'step' is required" },
        { """{ "sounds": { "tune": { "layers": [ { "wave": "sine", "notes": [], "step": 0.1 } ] } } }""", "sound 'tune', layer 1: 'notes' must be a non-empty array" },
        { """{ "sounds": { "pad": { "layers": [ { "wave": "sine", "frequency": 1, "duration": 1, "envelope": { "sustain": 2 } } ] } } }""", "sound 'pad', layer 1, envelope: 'sustain'" },
        { """{ "sounds": { "empty": { "layers": [] } } }""", "sound 'empty': needs at least one layer" },
        { """{ "sounds": { "both": { "file": "a.wav", "layers": [ { "wave": "noise", "duration": 1 } ] } } }""", "sound 'both': give either 'file' or 'layers'" },
        { """{ "sounds": { "loop": { "loop": "yes", "layers": [ { "wave": "noise", "duration": 1 } ] } } }""", "sound 'loop': 'loop' must be true or false" },
        { """{ "sounds": { "a": { "layers": [ { "wave": "noise", "duration": 1 } ] }, "a": { "file": "x.wav" } } }""", "sound 'a': defined twice" },
        { """{ "noises": {} }""", "expected an object with a \"sounds\" object" },
        { """{ "sounds": { """, "not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(BadRecipes))]
    public void BadRecipesAreRefusedNamingTheFileAndEntry(string json, string expected)
    {
        // The second argument only labels the messages here; the JSON comes from the string.
        var error = Assert.Throws<SoundRecipeException>(() => SoundRecipeParser.Parse(json, "content/sounds.json"));

        Assert.StartsWith("content/sounds.json: ", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void FileRecipesLoadWavAndAMissingFileNamesTheEntry()
    {
        var folder = Directory.CreateTempSubdirectory("pembrik-sounds").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(folder, "ding.wav"), WavFiles.Pcm16([0, 1000, -1000, 0], channels: 1));
            var recipes = Path.Combine(folder, "sounds.json");
            File.WriteAllText(recipes, """{ "sounds": { "ding": { "file": "ding.wav" } } }""");

            // The WAV path is relative and is found beside the recipe file. Four mono samples make
            // four frames.
            Assert.Equal(4, SoundLibrary.Load(recipes).Get("ding").Frames);

            File.WriteAllText(recipes, """{ "sounds": { "ding": { "file": "dong.wav" } } }""");
            // Only Load runs inside the lambda, so a missing file must fail at loading, not at the
            // first Get.
            var error = Assert.Throws<SoundRecipeException>(() => SoundLibrary.Load(recipes));
            Assert.Contains("sound 'ding': file 'dong.wav' not found", error.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static IReadOnlyList<SoundRecipe> Parse(string json) => SoundRecipeParser.Parse(json, "test.json");

    private static float Peak(AudioClip clip)
    {
        // The cast to int matters: Math.Abs on the short -32768 would throw an overflow. An empty
        // clip gives 0, and a loudest sample of -16384 gives 0.5.
        var peak = 0;
        foreach (var s in clip.Samples)
        {
            peak = Math.Max(peak, Math.Abs((int)s));
        }
        return peak / 32768f;
    }

    private static int RisingCrossings(ReadOnlySpan<short> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // Zero counts as the upper side, so -5, 0, 5 is one crossing and 0, 5 is none.
            if (samples[i - 1] < 0 && samples[i] >= 0)
            {
                count++;
            }
        }
        return count;
    }
}
