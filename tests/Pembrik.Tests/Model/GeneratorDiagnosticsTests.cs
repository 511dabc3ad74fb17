/*
 * Feeds small component tables to the model generator in memory and checks what it reports.
 * TableText puts a context line, a count line and the header above the rows, and Run passes the
 * text to a Roslyn driver and returns the diagnostics with the number of generated trees. Each
 * broken table differs from a sound one in a single point, so exactly one error is expected.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;
using Pembrik.Generators;

namespace Pembrik.Tests.Model;

/// <summary>A broken table must stop the build with an error that names the file and the row.</summary>
public class GeneratorDiagnosticsTests
{
    const string Header = "index\tname\tclass\tkind\tfields\tunique\tprefix\tcleanup\tevents\tentityIndex\tshared";

    /// <summary>
    /// Serves the text from memory, so the path need not exist on disk; its file name turns up in
    /// the messages.
    /// </summary>
    sealed class Table(string path, string text) : AdditionalText
    {
        public override string Path => path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }

    static string Row(params string[] cells) => string.Join("\t", cells);

    static string TableText(string expect, params string[] rows) =>
        string.Join("\n", new[] { "#context Game", "#expect " + expect, Header }.Concat(rows));

    static ImmutableArray<Diagnostic> Run(string text, out int sources)
    {
        var compilation = CSharpCompilation.Create("Probe");
        var driver = CSharpGeneratorDriver.Create([new ModelGenerator().AsSourceGenerator()], [new Table("/m/GameComponents.tsv", text)]);
        var result = driver.RunGenerators(compilation).GetRunResult();
        sources = result.GeneratedTrees.Length;
        return result.Diagnostics;
    }

    const string Counts = "components=2 unique=0 cleanup=0 events=0";

    /// <summary>
    /// The defaults give a sound row, and a test overrides only the cell it wants to break.
    /// </summary>
    static string Health(string fields = "value: int", string events = "-") =>
        Row("0", "Health", "HealthComponent", "value", fields, "-", "-", "-", events, "-", "-");

    static string Cell(string index = "1", string kind = "flag", string cleanup = "-") =>
        Row(index, "Cell", "CellComponent", kind, "-", "-", "-", cleanup, "-", "-", "-");

    public static TheoryData<string, string, int, string> Broken => new()
    {
        { TableText(Counts, Health(), Cell(index: "2")), "PBK002", 5, "indices 1 to 1 are missing" },
        { TableText(Counts, Health(), Cell(index: "0")), "PBK002", 5, "index 0 is used twice" },
        { TableText("components=3 unique=0 cleanup=0 events=0", Health(), Cell()), "PBK003", 2, "expected 3 components, the table has 2" },
        { TableText(Counts, Health(fields: "value int"), Cell()), "PBK001", 4, "must read 'name: Type'" },
        { TableText(Counts, Health(), Cell(kind: "switch")), "PBK001", 5, "must be value, flag or listener" },
        { TableText("components=2 unique=0 cleanup=0 events=1", Health(events: "AnyHealth@1"), Cell()), "PBK004", 4, "has no listener row AnyHealthListener" },
        { TableText("components=2 unique=0 cleanup=1 events=0", Health(), Cell(cleanup: "destroy@2")), "PBK002", 5, "cleanup order must run from 1" },
    };

    static string TableWithSound() => TableText(Counts, Health(), Cell());

    [Theory]
    [MemberData(nameof(Broken))]
    public void BrokenTableIsACompileErrorAtItsRow(string text, string id, int line, string message)
    {
        var diagnostics = Run(text, out var sources);

        var diagnostic = Assert.Single(diagnostics);
        Assert.Equal(id, diagnostic.Id);
        Assert.Equal(DiagnosticSeverity.Error, diagnostic.Severity);
        // Roslyn counts lines from 0 and the messages count from 1, hence the added 1.
        Assert.Equal(line, diagnostic.Location.GetLineSpan().StartLinePosition.Line + 1);
        Assert.Contains("GameComponents.tsv line " + line + ": ", diagnostic.GetMessage());
        Assert.Contains(message, diagnostic.GetMessage());
        // A broken table must produce no source at all, not a partial model.
        Assert.Equal(0, sources);
    }

    [Fact]
    public void SoundTableGeneratesWithoutDiagnostics()
    {
        var diagnostics = Run(TableWithSound(), out var sources);

        Assert.Empty(diagnostics);
        // An empty diagnostics list alone would also pass if the generator had ignored the table.
        Assert.True(sources > 0);
    }
}
