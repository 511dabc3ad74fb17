/*
 * Turns recipe JSON into checked SoundRecipe records, in the order the file lists them, and stops
 * at the first problem, so a caller gets the complete list or an exception. Parse walks the sounds
 * and keeps the running total of synthesised seconds; ParseSound and ParseLayer go down a level at
 * a time, handing on a "where" text that grows into the location shown in messages. Number and
 * Bool read fields with their ranges and defaults. A single tone and a note sequence both end up
 * as a list of notes, which is what SoundSynthesizer renders.
 */
using System.Globalization;
using System.Text.Json;
using Pembrik.Engine.Storage;

namespace Pembrik.Engine.Audio.Recipes;

/// <summary>
/// Reads a sound recipe file: <c>{ "sounds": { "name": { "layers": [...] } } }</c>. Every problem is
/// reported with the file, the sound and the layer, and unknown fields are refused so a typo in
/// content cannot silently fall back to a default.
/// </summary>
public static class SoundRecipeParser
{
    /// <summary>
    /// These lists are what RequireObject accepts and what its message prints, so a new field must
    /// be added here as well as read below.
    /// </summary>
    private static readonly string[] SoundFields = ["volume", "loop", "length", "layers", "file"];
    private static readonly string[] LayerFields =
        ["wave", "frequency", "frequencyEnd", "duration", "notes", "step", "start", "volume", "noise", "envelope"];
    private static readonly string[] EnvelopeFields = ["attack", "decay", "sustain", "release"];

    public static IReadOnlyList<SoundRecipe> ParseFile(string path)
    {
        try
        {
            return Parse(ContentFile.ReadAllText(path), path);
        }
        catch (InvalidDataException e)
        {
            // Adds the path to a failure that lacks it. A SoundRecipeException from Parse derives
            // directly from Exception, so it passes this catch and its message doesn't get the
            // path twice.
            throw new SoundRecipeException($"{path}: {e.Message}", e);
        }
    }

    /// <summary>
    /// The longest a synthesised sound may play, in seconds: a minute of music is the longest the game makes; a
    /// recipe far beyond would only fill the memory and hold up the boot.
    /// </summary>
    public const float MaxSecondsPerSound = 120f;

    /// <summary>The most seconds all synthesised sounds may take together, so many long sounds cannot add up either.</summary>
    public const float MaxSecondsInAll = 900f;

    /// <summary>The most layers one sound may mix: each costs a pass over all its samples.</summary>
    public const int MaxLayers = 16;

    public static IReadOnlyList<SoundRecipe> Parse(string json, string fileName)
    {
        // The elements read below belong to this document and die with it; the recipes hold
        // strings and numbers taken out of it, so they can outlive the using block.
        var document = LenientJson.Parse(json, e => new SoundRecipeException($"{fileName}: not valid JSON ({e.Message})", e));
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("sounds", out var sounds) || sounds.ValueKind != JsonValueKind.Object)
            {
                throw new SoundRecipeException($"{fileName}: expected an object with a \"sounds\" object");
            }
            var recipes = new List<SoundRecipe>();
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var sound in sounds.EnumerateObject())
            {
                var where = $"{fileName}: sound '{sound.Name}'";
                // A JSON object may repeat a name, and enumeration yields both entries. The
                // comparison is ordinal, so "Hit" and "hit" are two sounds.
                if (!names.Add(sound.Name))
                {
                    throw new SoundRecipeException($"{where}: defined twice");
                }
                recipes.Add(ParseSound(sound.Name, sound.Value, where));
                // Summed again after every sound so that the error names the one that crosses the
                // limit: seven sounds of 120 s make 840 and pass, an eighth makes 960 and is
                // refused. Recipes that load a file don't count.
                var all = recipes.Where(r => r.File is null).Sum(r => (double)r.Duration);
                if (all > MaxSecondsInAll)
                {
                    throw new SoundRecipeException(string.Create(CultureInfo.InvariantCulture,
                        $"{where}: {LongestField(recipes[^1])} brings the synthesised sounds to {all:0.#} s in all, over the {MaxSecondsInAll} s they may take"));
                }
            }
            return recipes;
        }
    }

    private static SoundRecipe ParseSound(string name, JsonElement e, string where)
    {
        RequireObject(e, where, SoundFields);
        var volume = Number(e, "volume", where, 1f, 0f, 4f);
        var loop = Bool(e, "loop", where, false);
        // Null means "as long as the layers", which Duration works out. The fallback of 0 is never
        // returned, because Number is called here when the field exists. An explicit length wins
        // over the layers, so the synthesiser cuts off whatever runs past it.
        float? length = e.TryGetProperty("length", out _) ? Number(e, "length", where, 0f, 0.001f, MaxSecondsPerSound) : null;
        string? file = null;
        if (e.TryGetProperty("file", out var f))
        {
            if (f.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(f.GetString()))
            {
                throw new SoundRecipeException($"{where}: 'file' must be a file name");
            }
            file = f.GetString();
        }
        var layers = new List<SoundLayer>();
        if (e.TryGetProperty("layers", out var list))
        {
            if (list.ValueKind != JsonValueKind.Array)
            {
                throw new SoundRecipeException($"{where}: 'layers' must be an array");
            }
            if (list.GetArrayLength() > MaxLayers)
            {
                throw new SoundRecipeException($"{where}: 'layers' holds {list.GetArrayLength()} layers, more than the {MaxLayers} a sound may mix");
            }
            // Counted from 1 for people reading the message; LongestField numbers layers the same
            // way.
            var index = 1;
            foreach (var layer in list.EnumerateArray())
            {
                layers.Add(ParseLayer(layer, $"{where}, layer {index}"));
                index++;
            }
        }
        // From here on a recipe has exactly one source. An empty 'layers' array counts as none, so
        // it may stand beside a 'file' but can't stand alone.
        if (file is not null && layers.Count > 0)
        {
            throw new SoundRecipeException($"{where}: give either 'file' or 'layers', not both");
        }
        if (file is null && layers.Count == 0)
        {
            throw new SoundRecipeException($"{where}: needs at least one layer (or a 'file')");
        }
        return new SoundRecipe(name, volume, loop, length, layers, file);
    }

    private static SoundLayer ParseLayer(JsonElement e, string where)
    {
        RequireObject(e, where, LayerFields);
        // Enum.TryParse also accepts digits, so "2" would pass as Triangle; the int.TryParse test
        // refuses it and keeps recipes independent of the enum's numbering.
        if (!e.TryGetProperty("wave", out var w) || w.ValueKind != JsonValueKind.String
            || !Enum.TryParse<Waveform>(w.GetString(), ignoreCase: true, out var wave) || !Enum.IsDefined(wave)
            || int.TryParse(w.GetString(), out _))
        {
            var got = e.TryGetProperty("wave", out var g) ? $" (got {g.GetRawText()})" : "";
            throw new SoundRecipeException($"{where}: 'wave' must be one of sine, square, triangle, saw, noise{got}");
        }
        var start = Number(e, "start", where, 0f, 0f, MaxSecondsPerSound);
        var volume = Number(e, "volume", where, 1f, 0f, 4f);
        var noise = Number(e, "noise", where, 0f, 0f, 1f);
        var envelope = ParseEnvelope(e, where);
        var hasNotes = e.TryGetProperty("notes", out var notesElement);
        var hasFrequency = e.TryGetProperty("frequency", out _);
        // The two flags are equal when both fields are given or both are missing. Noise may leave
        // out both, which makes plain white noise, but giving both is refused for noise too.
        if (hasNotes == hasFrequency && !(wave == Waveform.Noise && !hasNotes))
        {
            throw new SoundRecipeException($"{where}: give either 'frequency' (with 'duration') or 'notes' (with 'step')");
        }
        List<Note> notes;
        float? frequencyEnd = null;
        if (hasNotes)
        {
            // NaN makes 'step' required. It is read before the notes are parsed, so a missing step
            // is reported ahead of a bad note.
            notes = ParseNotes(notesElement, Number(e, "step", where, float.NaN, 0.005f, 60f), where);
            if (e.TryGetProperty("duration", out _) || e.TryGetProperty("frequencyEnd", out _))
            {
                throw new SoundRecipeException($"{where}: 'duration' and 'frequencyEnd' belong to a single tone, not to 'notes'");
            }
        }
        else
        {
            // Zero is reached by noise without a frequency, since other waves were refused above;
            // the synthesiser then draws a new random value for every sample.
            var frequency = hasFrequency ? Number(e, "frequency", where, 0f, 1f, 20000f) : 0f;
            if (e.TryGetProperty("frequencyEnd", out _))
            {
                frequencyEnd = Number(e, "frequencyEnd", where, 0f, 1f, 20000f);
            }
            // A single tone becomes one note starting at 0, so End and the synthesiser need no
            // separate case for it.
            notes = [new Note(0f, Number(e, "duration", where, float.NaN, 0.001f, 600f), frequency)];
        }
        var layer = new SoundLayer(wave, start, volume, noise, envelope, notes, frequencyEnd);
        // Tests the end rather than the length, so the start counts: a start of 100 with a
        // duration of 30 ends at 130 and is refused, though each number is within its own range.
        // Note sequences are bounded here as well.
        if (layer.End > MaxSecondsPerSound)
        {
            throw new SoundRecipeException(string.Create(CultureInfo.InvariantCulture,
                $"{where}: '{(hasNotes ? "notes" : "duration")}' runs to {layer.End:0.#} s, over the {MaxSecondsPerSound} s a sound may play"));
        }
        return layer;
    }

    /// <summary>The field that makes the sound as long as it is: its length, else the notes or duration of its longest layer.</summary>
    private static string LongestField(SoundRecipe recipe)
    {
        // An explicit length decides Duration whatever the layers do. The empty test also keeps
        // MaxBy below from running on nothing.
        if (recipe.Length is not null || recipe.Layers.Count == 0)
            return "'length'";
        // The index travels with the layer because the message needs its position; on a tie the
        // first layer is named.
        var longest = recipe.Layers.Select((layer, index) => (layer, index)).MaxBy(pair => pair.layer.End);
        // The layer doesn't record which field it came from. A single tone is stored as one note
        // that isn't a rest, so several notes or a rest must have come from 'notes'.
        var field = longest.layer.Notes.Count > 1 || longest.layer.Notes.Any(note => note.Rest) ? "notes" : "duration";
        return $"layer {longest.index + 1}: '{field}'";
    }

    /// <summary>
    /// Lays the notes end to end, each starting where the one before stops. With a step of 0.25,
    /// "C4:2", "-", "E4" start at 0, 0.5 and 0.75, and the sequence ends at 1.
    /// </summary>
    private static List<Note> ParseNotes(JsonElement e, float step, string where)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() == 0)
        {
            throw new SoundRecipeException($"{where}: 'notes' must be a non-empty array");
        }
        var notes = new List<Note>();
        var at = 0f;
        var index = 1;
        foreach (var item in e.EnumerateArray())
        {
            var (frequency, steps) = ParseNote(item, $"{where}, note {index}");
            // ParseNote gives frequency 0 for "-" and nothing else. The rest is kept as a note so
            // that it takes up time, which matters at the end of a sequence, where the last note
            // sets the layer's End.
            notes.Add(new Note(at, steps * step, frequency, Rest: frequency == 0f));
            at += steps * step;
            index++;
        }
        return notes;
    }

    /// <summary>A note is a frequency in Hz, a name ("C4", "F#3"), a rest ("-"), optionally held for several steps ("C4:2").</summary>
    private static (float Frequency, int Steps) ParseNote(JsonElement e, string where)
    {
        // A bare number lasts one step, as a hold needs the text form. Zero or anything else out
        // of range falls through to the error at the bottom, so it can't be taken for a rest.
        if (e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var hz) && hz is >= 1f and <= 20000f)
        {
            return (hz, 1);
        }
        if (e.ValueKind == JsonValueKind.String)
        {
            var text = e.GetString()!;
            var steps = 1;
            var colon = text.IndexOf(':');
            if (colon >= 0)
            {
                // NumberStyles.None refuses signs and spaces, and "C4:" fails because nothing
                // follows the colon.
                if (!int.TryParse(text.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out steps) || steps is < 1 or > 64)
                {
                    throw new SoundRecipeException($"{where}: hold '{text}' must end in ':<steps>' with 1 to 64 steps");
                }
                // The hold is cut off before the name is looked at, so it works for rests too:
                // "-:4" is four silent steps.
                text = text[..colon];
            }
            if (text == "-")
            {
                return (0f, steps);
            }
            if (NoteNames.TryParse(text, out var frequency))
            {
                return (frequency, steps);
            }
        }
        throw new SoundRecipeException($"{where}: {e.GetRawText()} is not a note (use a name like \"C4\" or \"F#3\", \"-\" for a rest, or a frequency in Hz)");
    }

    private static Envelope ParseEnvelope(JsonElement layer, string where)
    {
        // Defaults apply field by field: with no envelope the whole default is used, while one
        // giving just an attack of 0.1 keeps the default release of 0.01.
        if (!layer.TryGetProperty("envelope", out var e))
        {
            return Envelope.Default;
        }
        var at = $"{where}, envelope";
        RequireObject(e, at, EnvelopeFields);
        var d = Envelope.Default;
        return new Envelope(
            Number(e, "attack", at, d.Attack, 0f, 60f),
            Number(e, "decay", at, d.Decay, 0f, 60f),
            Number(e, "sustain", at, d.Sustain, 0f, 1f),
            Number(e, "release", at, d.Release, 0f, 60f));
    }

    /// <summary>
    /// Must run before fields are read from an element, since TryGetProperty and EnumerateObject
    /// throw their own exceptions, without a location, on anything but an object.
    /// </summary>
    private static void RequireObject(JsonElement e, string where, string[] allowed)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            throw new SoundRecipeException($"{where}: expected an object");
        }
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in e.EnumerateObject())
        {
            if (Array.IndexOf(allowed, p.Name) < 0)
            {
                throw new SoundRecipeException($"{where}: unknown field '{p.Name}' (allowed: {string.Join(", ", allowed)})");
            }
            // TryGetProperty would quietly pick one of two equal names, so a repeated field is
            // refused here.
            if (!seen.Add(p.Name))
            {
                throw new SoundRecipeException($"{where}: field '{p.Name}' given twice");
            }
        }
    }

    /// <summary>A number field within [min, max]; a NaN fallback makes it required.</summary>
    private static float Number(JsonElement e, string field, string where, float fallback, float min, float max)
    {
        if (!e.TryGetProperty(field, out var v))
        {
            // The fallback is returned without a range check; NaN can serve as the "required" mark
            // because JSON has no such number.
            if (float.IsNaN(fallback))
            {
                throw new SoundRecipeException($"{where}: '{field}' is required");
            }
            return fallback;
        }
        // A present field must be valid, so null is refused rather than treated as missing. The
        // finite test catches numbers too large for a float, such as 1e50, which can parse as
        // infinity.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out var value) || !float.IsFinite(value) || value < min || value > max)
        {
            throw new SoundRecipeException(
                $"{where}: '{field}' must be a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)} (got {v.GetRawText()})");
        }
        return value;
    }

    private static bool Bool(JsonElement e, string field, string where, bool fallback)
    {
        if (!e.TryGetProperty(field, out var v))
        {
            return fallback;
        }
        // Strict on purpose of the type: the text "true", the number 1 and null are refused, and
        // the fallback covers a missing field alone.
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new SoundRecipeException($"{where}: '{field}' must be true or false (got {v.GetRawText()})"),
        };
    }
}
