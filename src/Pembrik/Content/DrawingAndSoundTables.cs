using Pembrik.Engine.Audio;
using Pembrik.Engine.Audio.Recipes;
using Pembrik.Engine.Rendering;

namespace Pembrik.Content;

/// <summary>
/// The colour, sprite and sound tables of content/, read as the window and the audio read them, so that any
/// fault in them stops the boot with the same kind of message as a config fault rather than later, in the window
/// or in a scene's installation.
/// </summary>
public static class DrawingAndSoundTables
{
    public sealed record Names(IReadOnlySet<string> Sprites, IReadOnlySet<string> Sounds);

    /// <summary>The names of the sprites and sounds; throws <see cref="ContentException"/> naming each table's problem.</summary>
    public static Names Check(string contentFolder)
    {
        var errors = new List<ContentError>();
        var sprites = Read(errors, GameContent.SpritesFile, () =>
        {
            var palette = Palette.Load(Path.Combine(contentFolder, GameContent.PaletteFile));
            return SpriteLibrary.Load(Path.Combine(contentFolder, GameContent.SpritesFile), palette).Names.ToHashSet(StringComparer.Ordinal);
        });
        var sounds = Read(errors, GameContent.SoundsFile, () => SoundNamesOf(contentFolder));
        if (errors.Count > 0)
            throw new ContentException(errors);
        return new Names(sprites!, sounds!);
    }

    private static IReadOnlySet<string> SoundNamesOf(string contentFolder)
    {
        var path = Path.Combine(contentFolder, GameContent.SoundsFile);
        if (!File.Exists(path))
            throw new ContentException([new ContentError(GameContent.SoundsFile, null, null, "", "the file is missing")]);
        var recipes = SoundRecipeParser.Parse(File.ReadAllText(path), GameContent.SoundsFile);
        foreach (var recipe in recipes.Where(r => r.File != null))
        {
            var file = SoundLibrary.FileOf(recipe, contentFolder, GameContent.SoundsFile);
            if (Path.GetExtension(file).Equals(".wav", StringComparison.OrdinalIgnoreCase))
                Decode(file, recipe);
        }
        return recipes.Select(r => r.Name).ToHashSet(StringComparer.Ordinal);
    }

    private static void Decode(string file, SoundRecipe recipe)
    {
        try
        {
            WavReader.Read(File.ReadAllBytes(file), recipe.Name);
        }
        catch (InvalidDataException e)
        {
            throw new SoundRecipeException($"{GameContent.SoundsFile}: sound '{recipe.Name}': {e.Message}", e);
        }
    }

    private static T? Read<T>(List<ContentError> errors, string table, Func<T> read) where T : class
    {
        try
        {
            return read();
        }
        catch (ContentFormatException e)
        {
            errors.Add(new ContentError(e.File, e.Entry == null ? null : EntryKind(e.File), e.Entry, e.Field ?? "", e.Problem));
        }
        catch (SoundRecipeException e)
        {
            // The parser's messages read "sounds.json: sound 'name', layer 1: what is wrong".
            var prefix = table + ": ";
            var message = e.Message.StartsWith(prefix, StringComparison.Ordinal) ? e.Message[prefix.Length..] : e.Message;
            errors.Add(new ContentError(table, null, null, "", message));
        }
        catch (ContentException e)
        {
            errors.AddRange(e.Errors);
        }
        catch (FileNotFoundException e)
        {
            errors.Add(new ContentError(e.FileName is { } missing ? Path.GetFileName(missing) : table, null, null, "", "the file is missing"));
        }
        catch (IOException e)
        {
            errors.Add(new ContentError(table, null, null, "", $"cannot be read: {e.Message}"));
        }
        return null;
    }

    private static string EntryKind(string file) => file == GameContent.PaletteFile ? "colour" : "sprite";
}
