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
        Assert.Equal([SpriteShapeKind.RoundedRect, SpriteShapeKind.Glyph], item.Layers.Select(l => l.Kind));
        Assert.Equal(Color.FromHex("#262A3D"), item.Layers[0].Fill);
        Assert.Equal(Color.FromHex("#52B788"), item.Layers[0].Outline);
        Assert.Equal(18, item.Layers[0].CornerRadius);
        Assert.NotEmpty(item.Layers[1].GlyphTriangles);
        Assert.Equal("3", item.Text);
        Assert.Equal(Color.FromHex("#FFD166"), item.TextColor);

        var hero = library.Get("hero");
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
    [InlineData("""{ "a": { "shape": "rect" """, "sprites.json", "not valid JSON")]
    public void Bad_recipe_names_file_entry_and_field(string json, string where, string problem)
    {
        var error = Assert.Throws<ContentFormatException>(() => SpriteLibrary.Parse(json, "sprites.json", Palette, _ => null));
        Assert.StartsWith("sprites.json", error.Message);
        Assert.Contains(where, error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void ShippedRecipesAllParseAgainstTheShippedPalette()
    {
        var palette = Palette.Load(ContentPaths.File("palette.json"));
        var library = SpriteLibrary.Load(ContentPaths.File("sprites.json"), palette);
        Assert.Contains("item.points", library.Names);
        Assert.Contains("character.boss", library.Names);
    }

    [Fact]
    public void PainterScalesRadiusWithTheSpriteAndMirrorsWhenFlipped()
    {
        var library = SpriteLibrary.Parse(
            """{ "a": { "size": [100, 100], "shape": "roundedRect", "cornerRadius": 10, "layers": [ { "shape": "rect", "box": [0, 0, 0.25, 1] } ] } }""",
            "sprites.json", Palette);
        var renderer = new RecordingRenderer();
        var list = new DrawList();
        var painter = new SpritePainter(renderer, new TextureCache(_ => null));
        painter.Paint(list, library.Get("a"), new Rect(0, 0, 200, 200), Color.White);
        painter.Paint(list, library.Get("a"), new Rect(0, 0, 200, 200), Color.White, flipX: true);
        list.Flush(renderer);

        Assert.Equal(
            ["rounded 0,0,200,200 r20 #FFFFFF", "rect 0,0,50,200 #FFFFFF", "rounded 0,0,200,200 r20 #FFFFFF", "rect 150,0,50,200 #FFFFFF"],
            renderer.Calls);
    }
}

public sealed class GlyphShapeTests
{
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
            area += MathF.Abs(Triangulator.SignedArea(triangles.AsSpan(i, 3)));
        }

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
        Assert.Equal(12, triangles.Length);
        Assert.Equal(3f, area, 3);
    }
}
