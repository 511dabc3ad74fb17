/*
 * Turns one JSON sprite entry into a SpriteRecipe whose values have passed their checks, with
 * defaults where optional fields are absent. SpriteLibrary.Parse makes one reader for a table and
 * calls Read for its entries in turn. Read rejects unknown fields first, then gathers layers,
 * caption, image and edge through the small typed readers below it. Those readers return a checked
 * value or throw what Fail builds, so the first fault ends the load. Fail takes the entry's name
 * from a field that Read sets, so a reader must handle one entry at a time.
 */
using System.Numerics;
using System.Text.Json;

namespace Pembrik.Engine.Rendering;

/// <summary>Reads one recipe entry, failing with the file, the entry and the field named.</summary>
internal sealed class SpriteRecipeReader(string file, Palette palette, Func<string, string?> resolveImage)
{
    /// <summary>
    /// A field that Read or ReadLayer looks up on the recipe object must be listed here too, or
    /// CheckFields refuses it before it is read. "blink" is left out, so only a shape inside
    /// "layers" can be an eye.
    /// </summary>
    private static readonly HashSet<string> RecipeFields =
        ["size", "shape", "box", "fill", "outline", "outlineWidth", "cornerRadius", "glyph", "glyphColor", "layers", "text", "textColor", "textSize", "image", "edge", "edgeWidth"];

    private static readonly HashSet<string> LayerFields = ["shape", "box", "fill", "outline", "outlineWidth", "cornerRadius", "blink"];

    /// <summary>
    /// The "glyph" field takes no box of its own: it sits centred, with a margin of 0.2 on each
    /// side of 0.6.
    /// </summary>
    private static readonly Rect GlyphBox = new(0.2f, 0.2f, 0.6f, 0.6f);
    private static readonly Rect WholeBox = new(0, 0, 1, 1);

    private string _entry = "";

    public SpriteRecipe Read(string name, JsonElement element)
    {
        // Set before the first check, so that even a wrong element kind is reported under this
        // entry's name.
        _entry = name;
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw Fail(null, "a recipe must be an object");
        }

        CheckFields(element, RecipeFields, "");
        var size = element.TryGetProperty("size", out var s) ? ReadSize(s) : new Vector2(100, 100);
        var layers = new List<SpriteLayer>();
        // The order of adding is the order of painting: the recipe's own shape at the bottom, then
        // "layers" as listed, then "glyph" on top.
        if (element.TryGetProperty("shape", out _))
        {
            layers.Add(ReadLayer(element, ""));
        }

        if (element.TryGetProperty("layers", out var list))
        {
            if (list.ValueKind != JsonValueKind.Array)
            {
                throw Fail("layers", "expected a list of shapes");
            }

            var i = 0;
            foreach (var layer in list.EnumerateArray())
            {
                // The prefix locates a fault in the list: a bad fill in the second layer is
                // reported as "layers[1].fill".
                var prefix = $"layers[{i++}].";
                if (layer.ValueKind != JsonValueKind.Object)
                {
                    throw Fail(prefix.TrimEnd('.'), "a layer must be an object");
                }

                CheckFields(layer, LayerFields, prefix);
                layers.Add(ReadLayer(layer, prefix));
            }
        }

        if (element.TryGetProperty("glyph", out var glyph))
        {
            var color = element.TryGetProperty("glyphColor", out var gc) ? ReadColor(gc, "glyphColor") : Color.White;
            layers.Add(new SpriteLayer(SpriteShapeKind.Glyph, ReadGlyph(glyph, "glyph"), GlyphBox, color, null, 0, 0));
        }

        var text = element.TryGetProperty("text", out var t) ? ReadString(t, "text") : null;
        var textColor = element.TryGetProperty("textColor", out var tc) ? ReadColor(tc, "textColor") : Color.White;
        // Without a given size the caption takes 40% of the sprite's height, but at least 16: a
        // height of 100 gives 40, while 30 would give 12 and is raised to 16.
        var textSize = element.TryGetProperty("textSize", out var ts) ? ReadNumber(ts, "textSize", 16, 512) : MathF.Max(16, size.Y * 0.4f);
        string? image = null;
        if (element.TryGetProperty("image", out var img))
        {
            var imageName = ReadString(img, "image");
            // The resolver may refuse in two ways, null for no such file and InvalidDataException
            // for one that cannot be used; both become a fault on "image".
            try
            {
                image = resolveImage(imageName) ?? throw Fail("image", $"no image file '{imageName}' inside the content folder");
            }
            catch (InvalidDataException unreadable)
            {
                throw Fail("image", $"'{imageName}' {unreadable.Message}");
            }
        }

        if (layers.Count == 0 && text is null && image is null)
        {
            throw Fail(null, "a recipe needs a shape, layers, a glyph, text or an image");
        }

        Color? edge = element.TryGetProperty("edge", out var e) ? ReadColor(e, "edge") : null;
        // An edge wider than a tenth of the sprite would swallow the figure it rims.
        var edgeWidth = element.TryGetProperty("edgeWidth", out var ew) ? ReadNumber(ew, "edgeWidth", 0.5f, MathF.Min(size.X, size.Y) / 10f) : edge is null ? 0 : 3;
        // The width has been range-checked by now, so on a 100 by 80 sprite a width of 9 is
        // reported as outside 0.5..8 before the missing colour is.
        if (edge is null && element.TryGetProperty("edgeWidth", out _))
        {
            throw Fail("edgeWidth", "an edge width needs an edge colour");
        }

        return new SpriteRecipe(_entry, size, layers, text, textColor, textSize, image, edge, edgeWidth);
    }

    /// <summary>
    /// Serves both the recipe object itself, with an empty prefix, and each entry of "layers"; the
    /// prefix only shapes the error messages.
    /// </summary>
    private SpriteLayer ReadLayer(JsonElement element, string prefix)
    {
        if (!element.TryGetProperty("shape", out var shapeElement))
        {
            throw Fail(prefix + "shape", "missing");
        }

        var shape = ReadString(shapeElement, prefix + "shape");
        // Any other name is taken for a glyph, and ReadGlyph below then refuses it if no such
        // glyph exists, so a misspelt "circel" still fails.
        var kind = shape switch
        {
            "rect" => SpriteShapeKind.Rect,
            "roundedRect" => SpriteShapeKind.RoundedRect,
            "circle" => SpriteShapeKind.Circle,
            "ellipse" => SpriteShapeKind.Ellipse,
            _ => SpriteShapeKind.Glyph,
        };
        var triangles = kind == SpriteShapeKind.Glyph ? ReadGlyph(shapeElement, prefix + "shape") : [];
        var box = element.TryGetProperty("box", out var b) ? ReadBox(b, prefix + "box") : WholeBox;
        var fill = element.TryGetProperty("fill", out var f) ? ReadColor(f, prefix + "fill") : Color.White;
        Color? outline = element.TryGetProperty("outline", out var o) ? ReadColor(o, prefix + "outline") : null;
        // The defaults depend on the rest of the layer: 4 only with an outline colour, and below,
        // a radius of 12 only for a rounded rectangle. Both are in recipe units, so a 100-unit
        // sprite painted at 200 doubles them.
        var outlineWidth = element.TryGetProperty("outlineWidth", out var ow) ? ReadNumber(ow, prefix + "outlineWidth", 0, 1000) : outline is null ? 0 : 4;
        var radius = element.TryGetProperty("cornerRadius", out var r) ? ReadNumber(r, prefix + "cornerRadius", 0, 10000) : kind == SpriteShapeKind.RoundedRect ? 12 : 0;
        var blink = element.TryGetProperty("blink", out var bl) && ReadBool(bl, prefix + "blink");
        return new SpriteLayer(kind, triangles, box, fill, outline, outlineWidth, radius, blink);
    }

    private Vector2[] ReadGlyph(JsonElement element, string field)
    {
        var name = ReadString(element, field);
        return GlyphShapes.TryGet(name, out var triangles)
            ? triangles
            : throw Fail(field, $"unknown shape '{name}' (known: rect, roundedRect, circle, ellipse, {string.Join(", ", GlyphShapes.Names.Order())})");
    }

    /// <summary>
    /// Stops a misspelt field from quietly leaving its default in place. Names match by exact case,
    /// so "Fill" is refused.
    /// </summary>
    private void CheckFields(JsonElement element, HashSet<string> known, string prefix)
    {
        foreach (var property in element.EnumerateObject())
        {
            if (!known.Contains(property.Name))
            {
                throw Fail(prefix + property.Name, $"unknown field (known: {string.Join(", ", known)})");
            }
        }
    }

    /// <summary>The widest or tallest a sprite may be: over twice the screen's height, so any sprite the game draws fits.</summary>
    public const float MaxSide = 2048;

    private Vector2 ReadSize(JsonElement element)
    {
        var numbers = ReadNumbers(element, "size", 2);
        // Zero must not pass, because SpritePainter divides by both sides to find its scale.
        return numbers[0] > 0 && numbers[1] > 0 && numbers[0] <= MaxSide && numbers[1] <= MaxSide
            ? new Vector2(numbers[0], numbers[1])
            : throw Fail("size", $"width and height must be above 0 and at most {MaxSide} (is [{numbers[0]}, {numbers[1]}])");
    }

    private Rect ReadBox(JsonElement element, string field)
    {
        var n = ReadNumbers(element, field, 4);
        // Positions may lie outside 0..1, so a shape can overhang the sprite: [-0.1, 0, 1.2, 1]
        // sticks out a tenth on either side.
        if (n.Any(v => v is < -1 or > 2) || n[2] <= 0 || n[3] <= 0)
        {
            throw Fail(field, "expected [x, y, width, height] as parts of the sprite (0..1) with positive size");
        }

        return new Rect(n[0], n[1], n[2], n[3]);
    }

    private float[] ReadNumbers(JsonElement element, string field, int count)
    {
        // The kind is tested first because GetArrayLength throws its own exception on anything but
        // an array.
        if (element.ValueKind != JsonValueKind.Array || element.GetArrayLength() != count
            || element.EnumerateArray().Any(e => e.ValueKind != JsonValueKind.Number))
        {
            throw Fail(field, $"expected a list of {count} numbers");
        }

        return element.EnumerateArray().Select(e => e.GetSingle()).ToArray();
    }

    private float ReadNumber(JsonElement element, string field, float min, float max)
    {
        if (element.ValueKind != JsonValueKind.Number)
        {
            throw Fail(field, "expected a number");
        }

        var value = element.GetSingle();
        return value >= min && value <= max ? value : throw Fail(field, $"{value} is outside {min}..{max}");
    }

    private bool ReadBool(JsonElement element, string field) => element.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Fail(field, "expected true or false"),
    };

    /// <summary>
    /// An empty string fails like a wrong type, so a recipe without a caption must omit "text".
    /// </summary>
    private string ReadString(JsonElement element, string field) =>
        element.ValueKind == JsonValueKind.String && element.GetString() is { Length: > 0 } text ? text : throw Fail(field, "expected a non-empty string");

    private Color ReadColor(JsonElement element, string field)
    {
        var text = ReadString(element, field);
        return palette.TryResolve(text, out var color) ? color : throw Fail(field, $"'{text}' is neither #RRGGBB[AA] nor a palette colour");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Fail(...)" inside
    /// expressions. A null field means the entry as a whole is at fault.
    /// </summary>
    private ContentFormatException Fail(string? field, string problem) => new(file, _entry, field, problem);
}
