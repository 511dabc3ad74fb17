/*
 * Checks the way from a JSON sprite recipe to drawing calls. Recipes are parsed against a palette
 * into layers, the painter puts those layers into a draw list for a target rectangle, and flushing
 * the list sends them to a recording renderer whose lines are compared. Other tests cover the
 * messages for bad recipes, the content files themselves, and the glyph triangles with the
 * triangulator. Calls must be read after the flush.
 */
using System.Numerics;
using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Tests.Rendering;

public sealed class SpriteLibraryTests
{
    private static readonly Palette Palette = new(new Dictionary<string, Color> { ["panel"] = Color.FromHex("#262A3D"), ["white"] = Color.White });

    [Fact]
    public void RecipeReadsShapeColoursGlyphLayersAndText()
    {
        const string json = """
        {
          "item": { "size": [120, 120], "shape": "roundedRect", "fill": "panel", "outline": "#52B788", "outlineWidth": 6,
                    "cornerRadius": 18, "glyph": "sword", "glyphColor": "white", "text": "3", "textColor": "#FFD166" },
          "hero": { "size": [100, 150], "layers": [ { "shape": "circle", "box": [0.3, 0, 0.4, 0.3], "fill": "white" } ] }
        }
        """;
        var library = SpriteLibrary.Parse(json, "sprites.json", Palette);

        var item = library.Get("item");
        Assert.Equal(new Vector2(120, 120), item.Size);
        // The shape and the glyph become two layers, with the shape underneath. The text is no
        // layer and is read from the recipe itself.
        Assert.Equal([SpriteShapeKind.RoundedRect, SpriteShapeKind.Glyph], item.Layers.Select(l => l.Kind));
        Assert.Equal(Color.FromHex("#262A3D"), item.Layers[0].Fill);
        Assert.Equal(Color.FromHex("#52B788"), item.Layers[0].Outline);
        Assert.Equal(18, item.Layers[0].CornerRadius);
        Assert.NotEmpty(item.Layers[1].GlyphTriangles);
        Assert.Equal("3", item.Text);
        Assert.Equal(Color.FromHex("#FFD166"), item.TextColor);

        var hero = library.Get("hero");
        // Boxes are fractions of the sprite's size, not units: this one is 40 of 100 units wide
        // and 45 of 150 high.
        Assert.Equal(new Rect(0.3f, 0, 0.4f, 0.3f), hero.Layers.Single().Box);
    }

    [Theory]
    [InlineData("""{ "a": { "shape": "hexagon" } }""", "'a', field 'shape'", "unknown shape 'hexagon'")]
    [InlineData("""{ "a": { "shape": "rect", "fill": "chartreuse" } }""", "'a', field 'fill'", "'chartreuse'")]
    [InlineData("""{ "a": { "shape": "rect", "colour": "#FFFFFF" } }""", "'a', field 'colour'", "unknown field")]
    [InlineData("""{ "a": { "shape": "rect", "size": [0, 10] } }""", "'a', field 'size'", "above 0 and at most 2048")]
    [InlineData("""{ "a": { "shape": "rect", "size": [100000, 100000] } }""", "'a', field 'size'", "above 0 and at most 2048 (is [100000, 100000])")]
    [InlineData("""{ "a": { "shape": "rect", "size": [10, 2049] } }""", "'a', field 'size'", "above 0 and at most 2048")]
    [InlineData("""{ "a": { "shape": "rect", "size": [10] } }""", "'a', field 'size'", "2 numbers")]
    [InlineData("""{ "a": { "shape": "rect" }, "b": { "layers": [ { "shape": "circle", "box": [0, 0, -1, 1] } ] } }""", "'b', field 'layers[0].box'", "positive size")]
    [InlineData("""{ "a": { "layers": [ { "fill": "white" } ] } }""", "'a', field 'layers[0].shape'", "missing")]
    [InlineData("""{ "a": { "glyph": "star", "glyphColor": 7 } }""", "'a', field 'glyphColor'", "non-empty string")]
    [InlineData("""{ "a": { "image": "missing.png" } }""", "'a', field 'image'", "no image file 'missing.png'")]
    [InlineData("""{ "a": { "size": [10, 10] } }""", "'a'", "needs a shape")]
    [InlineData("""{ "a": { "text": "x", "textSize": 4 } }""", "'a', field 'textSize'", "outside 16..512")]
    [InlineData("""{ "a": 5 }""", "'a'", "must be an object")]
    [InlineData("""{ "a": { "shape": "rect", "edgeWidth": 2 } }""", "'a', field 'edgeWidth'", "needs an edge colour")]
    [InlineData("""{ "a": { "size": [40, 40], "shape": "rect", "edge": "#000000", "edgeWidth": 5 } }""", "'a', field 'edgeWidth'", "outside 0.5..4")]
    [InlineData("""{ "a": { "shape": "rect", "edge": "dark" } }""", "'a', field 'edge'", "'dark'")]
    [InlineData("""{ "a": { "layers": [ { "shape": "ellipse", "blink": "yes" } ] } }""", "'a', field 'layers[0].blink'", "true or false")]
    [InlineData("""{ "a": { "shape": "rect" """, "sprites.json", "not valid JSON")]
    public void Bad_recipe_names_file_entry_and_field(string json, string where, string problem)
    {
        // The lookup given last finds no image under any name, which the missing.png case relies
        // on.
        var error = Assert.Throws<ContentFormatException>(() => SpriteLibrary.Parse(json, "sprites.json", Palette, _ => null));
        Assert.StartsWith("sprites.json", error.Message);
        // For broken JSON there is no entry to name, so that case looks for the file name alone.
        Assert.Contains(where, error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void ShippedRecipesAllParseAgainstTheShippedPalette()
    {
        var palette = Palette.Load(ContentPaths.File("palette.json"));
        // A colour name that the palette lacks makes parsing throw, so this also ties the two
        // content files together.
        var library = SpriteLibrary.Load(ContentPaths.File("sprites.json"), palette);
        Assert.Contains("item.points", library.Names);
        Assert.Contains("character.boss", library.Names);
    }

    [Fact]
    public void PainterScalesRadiusWithTheSpriteAndMirrorsWhenFlipped()
    {
        // A recipe with both a shape and layers draws the shape first, over the full size, then
        // the layers. With no fill given, both come out white here.
        var library = SpriteLibrary.Parse(
            """{ "a": { "size": [100, 100], "shape": "roundedRect", "cornerRadius": 10, "layers": [ { "shape": "rect", "box": [0, 0, 0.25, 1] } ] } }""",
            "sprites.json", Palette);
        var renderer = new RecordingRenderer();
        var list = new DrawList();
        var painter = new SpritePainter(renderer, new TextureCache(_ => null));
        // Painting 100 units at 200 doubles the radius from 10 to 20 and makes the quarter-wide
        // layer 50 wide. Flipped, that layer moves from x 0 to 200 - 50 = 150, while the
        // full-width shape stays where it is.
        painter.Paint(list, library.Get("a"), new Rect(0, 0, 200, 200), Color.White);
        painter.Paint(list, library.Get("a"), new Rect(0, 0, 200, 200), Color.White, flipX: true);
        list.Flush(renderer);

        Assert.Equal(
            ["rounded 0,0,200,200 r20 #FFFFFF", "rect 0,0,50,200 #FFFFFF", "rounded 0,0,200,200 r20 #FFFFFF", "rect 150,0,50,200 #FFFFFF"],
            renderer.Calls);
    }
}

public sealed class FigurePaintingTests
{
    private static readonly Palette Palette = new(new Dictionary<string, Color>());

    /// <summary>
    /// Parses one recipe, lets the caller paint it, and returns the recorded lines. The library,
    /// renderer and list are new on each call, so lines from two paintings never mix. The recipe
    /// must be the text of a JSON object, as it is set into a larger one.
    /// </summary>
    private static List<string> Painted(string recipe, Action<SpritePainter, DrawList, SpriteRecipe> paint)
    {
        var library = SpriteLibrary.Parse($$"""{ "a": {{recipe}} }""", "sprites.json", Palette);
        var renderer = new RecordingRenderer();
        var list = new DrawList();
        paint(new SpritePainter(renderer, new TextureCache(_ => null)), list, library.Get("a"));
        list.Flush(renderer);
        return renderer.Calls;
    }

    [Fact]
    public void EdgeRimsEveryOpaqueShapeBeforeAnyIsDrawnAndSkipsSeeThroughOnes()
    {
        var calls = Painted(
            """{ "size": [100, 100], "edge": "#101010", "edgeWidth": 2, "layers": [ { "shape": "circle", "box": [0.2, 0.2, 0.4, 0.4], "fill": "#FF0000" }, { "shape": "rect", "box": [0, 0, 0.5, 0.5], "fill": "#00FF0080" }, { "shape": "sword", "box": [0.5, 0, 0.5, 1], "fill": "#0000FF" } ] }""",
            (painter, list, recipe) => painter.Paint(list, recipe, new Rect(0, 0, 200, 200), Color.White));

        // Twice the size: the circle grows by 4, the glyph gets four shifted copies, the see-through rect none.
        Assert.Equal("circle 80,80 r44 #101010", calls[0]);
        // Only the colour is compared, as the triangle count belongs to the glyph's own shape.
        Assert.Equal(Enumerable.Repeat("#101010", 4), calls.Skip(1).Take(4).Select(c => c[(c.LastIndexOf(' ') + 1)..]));
        // Fills start after all five rim calls, so no rim can cover a neighbouring shape's fill.
        Assert.Equal(["circle 80,80 r40 #FF0000", "rect 0,0,100,100 #00FF0080"], calls.Skip(5).Take(2));
        Assert.EndsWith("#0000FF", calls[7]);
        // One circle rim, four glyph copies and three fills make 8; a rim on the see-through rect
        // would make more.
        Assert.Equal(8, calls.Count);
    }

    [Fact]
    public void FlashWhitensEveryShapeAndBlinkShutsOnlyTheEyes()
    {
        const string face = """{ "size": [100, 100], "edge": "#000000", "layers": [ { "shape": "ellipse", "box": [0, 0, 1, 1], "fill": "#204060" }, { "shape": "circle", "box": [0.4, 0.4, 0.2, 0.2], "fill": "#000000FF", "blink": true } ] }""";
        var flashed = Painted(face, (painter, list, recipe) => painter.Paint(list, recipe, new Rect(0, 0, 100, 100), Color.White, whiten: 1f));
        // Full whitening covers the black edge as well as the fills, so no other colour may be
        // left.
        Assert.All(flashed, c => Assert.EndsWith("#FFFFFF", c));

        var shut = Painted(face, (painter, list, recipe) => painter.Paint(list, recipe, new Rect(0, 0, 100, 100), Color.White, eyesClosed: true));
        // The eye's box is 40,40,20,20. Shut, it becomes a bar a fifth as high, centred on the
        // same middle: 40 + (20 - 4) / 2 = 48.
        Assert.Equal("rect 40,48,20,4 #000000", shut[^1]);
        // The face is drawn just before the eye and keeps its shape, which shows that only the
        // layer marked to blink is changed.
        Assert.StartsWith("triangles", shut[^2]);
    }

    [Fact]
    public void AnimatorFlashLightensARecipeDrawnUnderAWhiteRenderer()
    {
        // The renderer's own colour is white, as most characters' are: the flash must still reach the recipe's fills.
        var resources = new DrawResources(
            SpriteLibrary.Parse("""{ "hero": { "shape": "rect", "fill": "#204060" } }""", "sprites.json", Palette),
            new MonospaceTextMeasurer(), new TextureCache(_ => null), Palette);
        var sprite = new Pembrik.Engine.Scenes.SceneObject("hero").AddComponent<SpriteRenderer>();
        sprite.Sprite = "hero";
        var renderer = new RecordingRenderer();
        var projection = new OrthographicProjection(Vector2.Zero, 5f, new Vector2(540, 960));
        // The tints are in turn none, a flash above 1, and half alpha.
        foreach (var tint in new[] { Vector4.One, new Vector4(3f, 3f, 3f, 1f), new Vector4(1f, 1f, 1f, 0.5f) })
        {
            // Each tint gets its own list, while the shared renderer gathers the three results in
            // order.
            var list = new DrawList();
            sprite.SetAnimatedTint(tint);
            sprite.Draw(list, resources, projection);
            list.Flush(renderer);
        }

        // The flash takes each channel two thirds of the way to white: 0x20 is 32, and 32 + 223 *
        // 2 / 3 rounds to 181, or 0xB5. Half alpha leaves the fill alone and adds 80.
        Assert.Equal(["#204060", "#B5BFCA", "#20406080"], renderer.Calls.Select(c => c[(c.LastIndexOf(' ') + 1)..]));
    }
}

public sealed class GlyphShapeTests
{
    /// <summary>
    /// Cases come from the glyph names themselves, so a newly added glyph is checked without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Glyphs => [.. GlyphShapes.Names];

    [Theory]
    [MemberData(nameof(Glyphs))]
    public void GlyphIsWholeTrianglesInsideTheUnitBoxWithRealArea(string name)
    {
        Assert.True(GlyphShapes.TryGet(name, out var triangles));
        Assert.True(triangles.Length >= 3 && triangles.Length % 3 == 0, $"{name}: {triangles.Length} points");
        Assert.All(triangles, p => Assert.True(p.X is >= 0 and <= 1 && p.Y is >= 0 and <= 1, $"{name}: {p} outside the box"));
        var area = 0f;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            // The absolute value keeps triangles of opposite winding from cancelling out.
            area += MathF.Abs(Triangulator.SignedArea(triangles.AsSpan(i, 3)));
        }

        // A sum near 0 would mean flat triangles, and one above 1, the area of the unit box, would
        // mean that they overlap.
        Assert.InRange(area, 0.1f, 1f);
    }

    [Fact]
    public void TriangulatingAConcavePolygonKeepsItsArea()
    {
        // An L shape: a convex fan from any corner would spill outside it.
        Vector2[] shape = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];
        var triangles = Triangulator.Triangulate(shape);
        var area = 0f;
        for (var i = 0; i < triangles.Length; i += 3) area += MathF.Abs(Triangulator.SignedArea(triangles.AsSpan(i, 3)));
        // Six corners give 6 - 2 = 4 triangles, so 12 points. The L covers 2 + 1 = 3; triangles
        // that spill outside it would add up to more.
        Assert.Equal(12, triangles.Length);
        Assert.Equal(3f, area, 3);
    }
}
