using Pembrik.Engine.Audio;
using Pembrik.Engine.Audio.Recipes;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Storage;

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
        Read(errors, FontChoice.ShippedFile, () => (object)CheckFont(contentFolder));
        if (errors.Count > 0)
            throw new ContentException(errors);
        return new Names(sprites!, sounds!);
    }

    private static IReadOnlySet<string> SoundNamesOf(string contentFolder)
    {
        var path = Path.Combine(contentFolder, GameContent.SoundsFile);
        if (!File.Exists(path))
            throw new ContentException([new ContentError(GameContent.SoundsFile, null, null, "", "the file is missing")]);
        var recipes = SoundRecipeParser.Parse(ReadTable(path, GameContent.SoundsFile), GameContent.SoundsFile);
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
            WavReader.Read(ContentFile.ReadAllBytes(file, ContentFile.SoundLimit), recipe.Name);
        }
        catch (InvalidDataException e)
        {
            throw new SoundRecipeException($"{GameContent.SoundsFile}: sound '{recipe.Name}': {e.Message}", e);
        }
    }

    /// <summary>A table's text; its problem as a file (a device, not UTF-8) is a sound-table fault naming the file.</summary>
    private static string ReadTable(string path, string table)
    {
        try
        {
            return ContentFile.ReadAllText(path);
        }
        catch (InvalidDataException e)
        {
            throw new SoundRecipeException($"{table}: {e.Message}", e);
        }
    }

    /// <summary>
    /// The shipped font, when the content has one, must be a font whole: a cut or foreign file would give a window
    /// with no text at all.
    /// </summary>
    private static bool CheckFont(string contentFolder)
    {
        var path = Path.Combine(contentFolder, FontChoice.ShippedFile);
        if (!File.Exists(path) && !Directory.Exists(path))
            return true;
        var problem = ContentFile.Problem(path, ContentFile.FontLimit) ?? FontFile.Problem(File.ReadAllBytes(path));
        return problem == null ? true : throw new ContentException([new ContentError(FontChoice.ShippedFile, null, null, "", problem)]);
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
        catch (InvalidDataException e)
        {
            errors.Add(new ContentError(table, null, null, "", e.Message));
        }
        return null;
    }

    private static string EntryKind(string file) => file == GameContent.PaletteFile ? "colour" : "sprite";
}
