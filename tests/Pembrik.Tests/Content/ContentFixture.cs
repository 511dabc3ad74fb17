/*
 * Writes a test's files to a temporary folder, loads them as content and deletes the folder again.
 * Load is the common path: it uses the small registry of test classes unless given another. Errors
 * and Problems wrap it, the first for content that must fail and the second for content that may.
 * Assets builds a file's text by turning each single quote into a double one, so test values
 * cannot contain an apostrophe.
 */
using System.Globalization;
using System.Text.Json;
using Pembrik.Content;

namespace Pembrik.Tests.Content;

/// <summary>A throw-away content folder of the test's own files, loaded with the test config classes.</summary>
public sealed class ContentFixture : IDisposable
{
    public ContentFixture(IReadOnlyDictionary<string, string> files)
    {
        Folder = Path.Combine(Path.GetTempPath(), "pembrik-content-" + Guid.NewGuid().ToString("N"));
        foreach (var (file, text) in files)
        {
            var path = Path.Combine(Folder, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
        // Creates the folder when there are no files at all; otherwise it exists by now and this
        // changes nothing.
        Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }

    public static ContentRegistry Registry() => new ContentRegistry()
        .Register<TestLevel>()
        .Register<TestItem>()
        .Register<TestPointSkill>()
        .Register<TestBurstSkill>()
        .Register<TestZoneList>()
        .AddValueReader(ReadColor);

    public static ContentDatabase Load(IReadOnlyDictionary<string, string> files, ContentRegistry? registry = null)
    {
        // The folder is deleted before the caller gets the database, so a test sees only what was
        // read during the load.
        using var fixture = new ContentFixture(files);
        return ContentDatabase.Load(fixture.Folder, registry ?? Registry());
    }

    public static IReadOnlyList<ContentError> Errors(IReadOnlyDictionary<string, string> files, ContentRegistry? registry = null)
    {
        // Content that loads without a problem fails the calling test here.
        var error = Assert.Throws<ContentException>(() => Load(files, registry));
        return error.Errors;
    }

    /// <summary>The problems of the files, none when they load.</summary>
    public static IReadOnlyList<ContentError> Problems(IReadOnlyDictionary<string, string> files, ContentRegistry? registry = null)
    {
        try
        {
            Load(files, registry);
            return [];
        }
        catch (ContentException e)
        {
            return e.Errors;
        }
    }

    /// <summary>A content file holding the given asset objects, written in the test as single-quoted JSON.</summary>
    public static string Assets(params string[] assets) => "{ \"assets\": [" + string.Join(",", assets).Replace('\'', '"') + "] }";

    public void Dispose()
    {
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }

    private static TestColor ReadColor(JsonElement json)
    {
        // A value that is not a string becomes an empty text, fails the length check and so gets
        // the same message as a badly written colour.
        var text = json.ValueKind == JsonValueKind.String ? json.GetString()! : "";
        if (text.Length != 7 || text[0] != '#' || !int.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
            throw new FormatException($"expected a colour as \"#RRGGBB\", not {json.GetRawText()}");
        // The casts keep the low eight bits: #FF8000 is 0xFF8000, which gives 0xFF, 0x80 and 0x00.
        return new TestColor((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
    }
}
