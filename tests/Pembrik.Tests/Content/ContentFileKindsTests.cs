using System.Diagnostics;
using System.Text;
using Pembrik.Content;
using Pembrik.Core;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Storage;

namespace Pembrik.Tests.Content;

/// <summary>
/// What stands where content names a file: a link to a regular file is read; a device, a FIFO, a folder or a file
/// over the size its kind may take stops the boot naming the content path and the field, before anything is read.
/// The text of every content file is read the same way: a byte-order mark is skipped, bytes that are not UTF-8 name
/// their line.
/// </summary>
public sealed class ContentFileKindsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so a case damages only its own copy,
    /// which Dispose then deletes.
    /// </summary>
    private readonly string _folder = GameContentCopy.Create();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private const string SoundFile = "sfx/linked.wav";
    /// <summary>
    /// Has to be a key of the sounds table, because the test finds the entry by searching the text
    /// for the quoted name, a colon, one space and an opening brace.
    /// </summary>
    private const string SoundName = "spinTick";

    /// <summary>Puts what the case makes where a sound's file is, and points the first sound at it.</summary>
    public static TheoryData<string, string?> Standins => new()
    {
        // The case and what the boot must say (null: it boots).
        { "a link to a regular file", null },
        { "a link to the zero device", "is a device" },
        { "a FIFO", "is a FIFO" },
        { "a folder", "is a folder" },
        { "a file over the size a sound may take", "MB, over the" },
    };

    [Theory]
    [MemberData(nameof(Standins))]
    public void ASoundsFileIsReadOnlyWhenItIsARegularFileWithinItsSize(string standin, string? refused)
    {
        var path = Path.Combine(_folder, SoundFile);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The real file is written beside the link and only in the link case, since Make calls the
        // delegate nowhere else.
        Make(standin, path, regular: () => Wav(Path.Combine(_folder, "sfx", "real.wav")));
        var sounds = Path.Combine(_folder, GameContent.SoundsFile);
        var text = File.ReadAllText(sounds);
        var at = text.IndexOf($"\"{SoundName}\": {{", StringComparison.Ordinal);
        // Splices a file entry in front of the old one and renames the old one, whose body stays
        // as it was: "spinTick": { ... } becomes "spinTick": { "file": ... }, "spinTickSynth": {
        // ... }. The 5 counts the two quotes, the colon, the space and the brace, so 8 + 5 = 13
        // characters of the old opening are dropped. If the entry is not found, the index is -1
        // and the slice throws.
        File.WriteAllText(sounds, text[..at] + $"\"{SoundName}\": {{ \"file\": \"{SoundFile}\" }}, \"{SoundName}Synth\": {{" + text[(at + SoundName.Length + 5)..]);

        var problem = BootProblem();

        if (refused == null)
        {
            Assert.True(problem == null, $"{standin}: {problem}");
            return;
        }
        Assert.True(problem != null, $"{standin}: the boot went on");
        Assert.Contains(GameContent.SoundsFile, problem, StringComparison.Ordinal);
        Assert.Contains($"sound '{SoundName}'", problem, StringComparison.Ordinal);
        // The space after the closing quote pins the whole file name as the message quotes it,
        // with the reason following.
        Assert.Contains($"file '{SoundFile}' ", problem, StringComparison.Ordinal);
        Assert.Contains(refused, problem, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Standins))]
    public void ASpritesImageIsReadOnlyWhenItIsARegularFileWithinItsSize(string standin, string? refused)
    {
        var image = "images/linked.png";
        var path = Path.Combine(_folder, image);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Make(standin, path, regular: () =>
        {
            var real = Path.Combine(_folder, "images", "real.png");
            // Only the eight-byte PNG signature, with no image data behind it; the regular case
            // expects the boot to accept that much.
            File.WriteAllBytes(real, [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]);
            return real;
        });
        var sprites = Path.Combine(_folder, GameContent.SpritesFile);
        var text = File.ReadAllText(sprites);
        // The new entry goes in right after the table's opening brace and ends in a comma, so the
        // entries already there follow on.
        File.WriteAllText(sprites, text.Insert(text.IndexOf('{') + 1, $"\"linked.image\": {{ \"image\": \"{image}\" }},"));

        var problem = BootProblem();

        if (refused == null)
        {
            Assert.True(problem == null, $"{standin}: {problem}");
            return;
        }
        Assert.True(problem != null, $"{standin}: the boot went on");
        Assert.Contains($"{GameContent.SpritesFile}: sprite 'linked.image'", problem, StringComparison.Ordinal);
        Assert.Contains("image", problem, StringComparison.Ordinal);
        Assert.Contains(refused, problem, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("a link to the zero device", "is a device")]
    [InlineData("a FIFO", "is a FIFO")]
    [InlineData("a file over the size a table may take", "MB, over the")]
    public void AConfigFileThatIsNoRegularFileWithinItsSizeStopsTheBootNamingIt(string standin, string refused)
    {
        var path = Path.Combine(_folder, "config", "extra.json");
        // No table names extra.json, so the boot has to come across it in the config folder. This
        // theory has no regular-file case, hence a delegate that throws if Make ever calls it.
        Make(standin, path, regular: () => throw new InvalidOperationException());

        var problem = BootProblem();

        Assert.True(problem != null, $"{standin}: the boot went on");
        Assert.Contains("config/extra.json", problem, StringComparison.Ordinal);
        Assert.Contains(refused, problem, StringComparison.Ordinal);
    }

    /// <summary>Every text file of content/, as a hand edit with a byte-order mark leaves it.</summary>
    public static TheoryData<string> TextFiles => new(
        Directory.EnumerateFiles(ContentFolder.Find(), "*.json", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(ContentFolder.Find(), path).Replace('\\', '/')).Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(TextFiles))]
    public void AByteOrderMarkIsReadTheSameWayInEveryContentFile(string file)
    {
        var path = Path.Combine(_folder, file);
        // EF BB BF is the UTF-8 byte-order mark. It is put before the untouched bytes, so the mark
        // is the only difference from content that boots.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(path)]);

        var problem = BootProblem();

        Assert.True(problem == null, $"{file} with a byte-order mark: {problem}");
    }

    /// <summary>
    /// Each word must occur in its file, and its replacement differs by one accented letter. In
    /// Latin-1 that letter is a single byte, such as E4, and the plain letter after it cannot
    /// continue a UTF-8 sequence, so the file stops being valid UTF-8.
    /// </summary>
    [Theory]
    [InlineData("localization.json", "Play", "P\u00e4y")]
    [InlineData("config/skins.json", "Knight", "Kn\u00efght")]
    [InlineData("sprites.json", "board.panel", "board.p\u00e4nel")]
    public void ALatin1ByteInAContentFileIsAnErrorNamingTheFileAndLine(string file, string word, string latin)
    {
        var path = Path.Combine(_folder, file);
        var text = File.ReadAllText(path);
        var at = text.IndexOf(word, StringComparison.Ordinal);
        var line = 1 + text[..at].Count(c => c == '\n');
        // Only the replaced word is encoded as Latin-1. The text around it stays UTF-8, so no
        // earlier line can be the one reported.
        var bytes = Encoding.UTF8.GetBytes(text[..at]).Concat(Encoding.Latin1.GetBytes(latin)).Concat(Encoding.UTF8.GetBytes(text[(at + word.Length)..]));
        File.WriteAllBytes(path, [.. bytes]);

        var problem = BootProblem();

        Assert.True(problem != null, $"{file}: a Latin-1 byte was read without a word");
        Assert.Contains(file, problem, StringComparison.Ordinal);
        Assert.Contains($"line {line} is not valid UTF-8", problem, StringComparison.Ordinal);
    }

    /// <summary>The shipped font cut short, or something else in its place: the boot stops naming the font's path.</summary>
    public static TheoryData<string> BrokenFonts => new() { "cut to 1000 bytes", "cut in half", "a text file", "empty" };

    [Theory]
    [MemberData(nameof(BrokenFonts))]
    public void AFontThatCannotBeReadStopsTheBootNamingItsPath(string broken)
    {
        var path = Path.Combine(_folder, FontChoice.ShippedFile);
        var whole = File.ReadAllBytes(path);
        // The shipped font must pass first; otherwise the damage below would prove nothing.
        Assert.Null(FontFile.Problem(whole));
        // The "empty" case takes the default arm, and so would a misspelt case name.
        File.WriteAllBytes(path, broken switch
        {
            "cut to 1000 bytes" => whole[..1000],
            "cut in half" => whole[..(whole.Length / 2)],
            "a text file" => Encoding.UTF8.GetBytes("this is no font at all, only words"),
            _ => [],
        });

        var problem = BootProblem();

        Assert.True(problem != null, $"{broken}: the boot went on");
        Assert.Contains(FontChoice.ShippedFile, problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// Load hands a content problem back in ContentError, so null here means the content was
    /// accepted. An exception that escapes Load is not turned into a message and fails the test
    /// directly.
    /// </summary>
    private string? BootProblem()
    {
        // The player's data goes inside the copied folder, so Dispose removes it too.
        var data = Path.Combine(_folder, "data");
        var setup = GameSetup.Load(_folder, new PlayerSettingsStore(data), new LaunchOptions(false), new Contexts(), data);
        return setup.ContentError?.Message;
    }

    /// <summary>
    /// Creates at path what the case's words describe; the parent folder must exist already. The
    /// words are matched exactly, and whatever matches no case becomes the oversized file.
    /// </summary>
    private static void Make(string standin, string path, Func<string> regular)
    {
        switch (standin)
        {
            case "a link to a regular file":
                File.CreateSymbolicLink(path, regular());
                break;
            case "a link to the zero device":
                // Reading /dev/zero to its end would never finish, so the boot has to recognise
                // the device before reading.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a FIFO":
                // Opening a FIFO that nobody writes to normally blocks, so a boot that simply
                // opened it would hang here instead of failing an assertion.
                using (var mkfifo = Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            // Both oversized cases land here, for sounds and images as well as for tables. One
            // byte over the sound limit is enough for all of them only while the other kinds'
            // limits are no higher than that one.
            default:
                // Sparse: the size is there without the disk space.
                using (var file = File.Create(path))
                    file.SetLength(ContentFile.SoundLimit + 1);
                break;
        }
    }

    /// <summary>
    /// Writes a valid mono 16-bit WAV of silence: 441 samples at 44100 per second are 10 ms, 882
    /// bytes of data after a 44-byte header.
    /// </summary>
    private static string Wav(string path)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream);
        const int samples = 441;
        // The u8 literals are written as raw bytes; a string passed to BinaryWriter would get a
        // length prefix and break the header.
        writer.Write("RIFF"u8);
        // This size counts what follows the field: 4 bytes of WAVE, 24 of the format chunk, 8 of
        // the data chunk's header and the samples, so 36 + 882 = 918.
        writer.Write(36 + samples * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(44100);
        // Bytes per second: one channel of two-byte samples, 88200.
        writer.Write(44100 * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        for (var i = 0; i < samples; i++)
            writer.Write((short)0);
        return path;
    }
}
