/*
 * Builds a table of audio clips from a recipe file and hands them out by name. Load checks that
 * the file exists, parses it and passes the recipes with their folder to FromRecipes, which
 * synthesises each recipe without a file and sends the others through LoadFile. LoadFile lets
 * FileOf settle and check the path, then picks a reader by extension. A recipe whose file is
 * refused stops the whole load with a SoundRecipeException that names the recipe file and the
 * sound.
 */
using Pembrik.Engine.Audio.Recipes;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Storage;

namespace Pembrik.Engine.Audio;

/// <summary>Every clip of a recipe file, synthesised or loaded once at start-up and looked up by name.</summary>
public sealed class SoundLibrary
{
    private readonly Dictionary<string, AudioClip> _clips;

    private SoundLibrary(Dictionary<string, AudioClip> clips, IReadOnlyList<SoundRecipe> recipes)
    {
        this._clips = clips;
        Recipes = recipes;
    }

    public IReadOnlyList<SoundRecipe> Recipes { get; }

    public IEnumerable<string> Names => _clips.Keys;

    /// <summary>Reads the recipe file and makes every clip. Files named by recipes are relative to the recipe file.</summary>
    public static SoundLibrary Load(string recipeFile, IAudioClipDecoder? decoder = null)
    {
        if (!File.Exists(recipeFile))
        {
            throw new SoundRecipeException($"{recipeFile}: file not found");
        }
        var recipes = SoundRecipeParser.ParseFile(recipeFile);
        // The path is made absolute first because a bare file name has no directory part to
        // resolve the recipes' files against.
        var folder = Path.GetDirectoryName(Path.GetFullPath(recipeFile))!;
        return FromRecipes(recipes, recipeFile, folder, decoder);
    }

    /// <summary>
    /// Sound files are looked up under folder; recipeFile only supplies the text that error
    /// messages start with.
    /// </summary>
    public static SoundLibrary FromRecipes(IReadOnlyList<SoundRecipe> recipes, string recipeFile, string folder, IAudioClipDecoder? decoder = null)
    {
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var recipe in recipes)
        {
            // Assigning by key lets a later recipe replace an earlier clip of the same name, while
            // Recipes still lists both. Names differ by case.
            clips[recipe.Name] = recipe.File is null
                ? SoundSynthesizer.Synthesize(recipe)
                : LoadFile(recipe, folder, recipeFile, decoder);
        }
        return new SoundLibrary(clips, recipes);
    }

    public AudioClip Get(string name) =>
        _clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"No sound named '{name}'.");

    /// <summary>
    /// On a miss clip is null despite its type, so read it only after a true result.
    /// </summary>
    public bool TryGet(string name, out AudioClip clip) => _clips.TryGetValue(name, out clip!);

    /// <summary>The full path of a recipe's file, inside the recipe file's folder and present; throws otherwise.</summary>
    public static string FileOf(SoundRecipe recipe, string folder, string recipeFile)
    {
        var where = $"{recipeFile}: sound '{recipe.Name}'";
        var path = ContentPath.Inside(folder, recipe.File ?? "")
            ?? throw new SoundRecipeException($"{where}: file '{recipe.File}' is not inside the content folder");
        // A directory passes this test, so it is not reported as missing but goes on to the check
        // below.
        if (!File.Exists(path) && !Directory.Exists(path))
            throw new SoundRecipeException($"{where}: file '{recipe.File}' not found");
        return ContentFile.Problem(path, ContentFile.SoundLimit) is { } problem
            ? throw new SoundRecipeException($"{where}: file '{recipe.File}' {problem}")
            : path;
    }

    private static AudioClip LoadFile(SoundRecipe recipe, string folder, string recipeFile, IAudioClipDecoder? decoder)
    {
        var where = $"{recipeFile}: sound '{recipe.Name}'";
        var path = FileOf(recipe, folder, recipeFile);
        // Lower case makes "Hit.WAV" match ".wav" and gives the decoder one spelling to test.
        var extension = Path.GetExtension(path).ToLowerInvariant();
        // Only InvalidDataException is rewrapped, to add the recipe file and sound; a
        // SoundRecipeException thrown inside already has them and passes through.
        try
        {
            if (extension == ".wav")
            {
                return WavReader.Read(ContentFile.ReadAllBytes(path, ContentFile.SoundLimit), recipe.Name);
            }
            // Without a decoder that takes this extension, control falls out of the try to the
            // cases below.
            if (decoder is not null && decoder.CanDecode(extension))
            {
                return decoder.Decode(path, recipe.Name)
                    ?? throw new SoundRecipeException($"{where}: file '{recipe.File}' could not be decoded");
            }
        }
        catch (InvalidDataException e)
        {
            throw new SoundRecipeException($"{where}: {e.Message}", e);
        }
        if (extension == ".ogg")
        {
            // Headless runs have no decoder for compressed files; they are silent anyway.
            DebugLog.Warning($"{where}: no decoder for '{recipe.File}' here; the clip is silent.");
            // The name still resolves to a clip, so callers need no special case for a run without
            // a decoder.
            return new AudioClip(recipe.Name, []);
        }
        throw new SoundRecipeException($"{where}: file '{recipe.File}' is neither WAV nor OGG");
    }
}
