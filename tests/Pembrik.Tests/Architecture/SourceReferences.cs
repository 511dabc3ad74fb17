using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Text;
using Pembrik.Generators;

namespace Pembrik.Tests.Architecture;

/// <summary>
/// Which parts of the game each source file uses, as the compiler sees it: the game's sources are compiled (with the
/// entity model generated from its tables), every name in a file is bound, and the part of the file that declares
/// what it binds to is the arrow's end. A name however written (qualified, aliased, reached through a using, or a
/// member of a type from elsewhere) is found; a name in a comment or a string is none. Parts are feature folders
/// ("Features/Spin") and the layers beside them ("Core", "Content", "Common", "Scenes", "Model", "Model/Types").
/// </summary>
public static class SourceReferences
{
    /// <summary>The part a file of src/Pembrik belongs to, from its path below that folder.</summary>
    public static string PartOfPath(string relativePath)
    {
        var segments = relativePath.Replace('\\', '/').Split('/');
        if (segments.Length > 2 && segments[0] == "Features")
            return "Features/" + segments[1];
        if (segments.Length > 2 && segments[0] == "Model" && segments[1] == "Types")
            return "Model/Types";
        return segments.Length > 1 ? segments[0] : "(root)";
    }

    /// <summary>The game's sources below <paramref name="sourceRoot"/>, by path relative to it, and its model tables.</summary>
    public static (Dictionary<string, string> Sources, Dictionary<string, string> Tables) ReadGame(string sourceRoot)
    {
        static bool Built(string relative) => relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal);
        Dictionary<string, string> Read(string pattern) => Directory.EnumerateFiles(sourceRoot, pattern, SearchOption.AllDirectories)
            .Select(f => (Path: Path.GetRelativePath(sourceRoot, f).Replace('\\', '/'), File: f))
            .Where(f => !Built(f.Path))
            .ToDictionary(f => f.Path, f => File.ReadAllText(f.File), StringComparer.Ordinal);
        return (Read("*.cs"), Read("*Components.tsv"));
    }

    /// <summary>
    /// Edges between parts with, for each, the first file that makes it and the name it binds. The sources are keyed
    /// by their path below src/Pembrik; the tables, when given, generate the model, whose files belong to "Model".
    /// Compile errors are returned: a name that does not bind would be an arrow the graph cannot see.
    /// </summary>
    public static (Dictionary<(string From, string To), string> Edges, IReadOnlyList<string> Errors) Graph(
        IReadOnlyDictionary<string, string> sources, IReadOnlyDictionary<string, string>? tables = null)
    {
        var options = CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Preview);
        var trees = sources.OrderBy(s => s.Key, StringComparer.Ordinal)
            .Select(s => CSharpSyntaxTree.ParseText(s.Value, options, path: s.Key)).ToList();
        trees.Add(CSharpSyntaxTree.ParseText(ImplicitUsings, options, path: "(implicit usings)"));
        Compilation compilation = CSharpCompilation.Create("Pembrik", trees, References.Value,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true));
        var generated = new HashSet<SyntaxTree>();
        if (tables != null)
        {
            var driver = CSharpGeneratorDriver.Create([new ModelGenerator().AsSourceGenerator()],
                [.. tables.Select(t => (AdditionalText)new Table(t.Key, t.Value))], options);
            driver.RunGeneratorsAndUpdateCompilation(compilation, out compilation, out _);
            generated.UnionWith(compilation.SyntaxTrees.Except(trees));
        }

        // The framework's regex generator writes the bodies of [GeneratedRegex] methods; their declarations bind all the same.
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error && d.Id != "CS8795")
            .Select(d => d.ToString()).Take(20).ToList();
        var edges = new Dictionary<(string, string), string>();
        foreach (var tree in compilation.SyntaxTrees.Where(t => t.FilePath != "(implicit usings)"))
        {
            var from = generated.Contains(tree) ? "Model" : PartOfPath(tree.FilePath);
            var model = compilation.GetSemanticModel(tree);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                var to = PartOf(name, model.GetSymbolInfo(name), generated);
                if (to != null && to != from)
                    edges.TryAdd((from, to), $"{tree.FilePath}: {name.Identifier.ValueText}");
            }
        }
        return (edges, errors);
    }

    /// <summary>The part that declares what a name binds to (the first candidate where it is ambiguous); null outside the game.</summary>
    private static string? PartOf(SimpleNameSyntax name, SymbolInfo info, HashSet<SyntaxTree> generated)
    {
        var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
        if (symbol is IAliasSymbol alias)
            symbol = alias.Target;
        if (symbol is IMethodSymbol { ReducedFrom: { } extension })
            symbol = extension;
        // A namespace is an arrow only as a whole using directive names it: "Model" inside "Pembrik.Model.Types", or a
        // file's own namespace, is none, and a namespace on the way to a type is counted by the type.
        if (symbol is INamespaceSymbol space)
        {
            var whole = name.Parent is QualifiedNameSyntax q && q.Right == name ? q : (NameSyntax)name;
            return whole.Parent is UsingDirectiveSyntax ? PartOfNamespace(space.ToDisplayString()) : null;
        }
        var declared = symbol?.OriginalDefinition.Locations.FirstOrDefault(l => l.IsInSource)?.SourceTree;
        if (declared == null || declared.FilePath == "(implicit usings)")
            return null;
        return generated.Contains(declared) ? "Model" : PartOfPath(declared.FilePath);
    }

    private static string? PartOfNamespace(string name)
    {
        var segments = name.Split('.');
        if (segments.Length < 2 || segments[0] != "Pembrik")
            return null;
        return segments[1] switch
        {
            "Features" => segments.Length > 2 ? "Features/" + segments[2] : null,
            "Model" => segments.Length > 2 && segments[2] == "Types" ? "Model/Types" : "Model",
            "Core" or "Content" or "Common" or "Scenes" => segments[1],
            _ => null,
        };
    }

    // What the SDK's implicit usings and the project's own using bring into every file of the game.
    private const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        global using Pembrik.Model.Types;
        """;

    /// <summary>The framework and what the game is built on (the engine, the spreadsheet reader), not the game itself.</summary>
    private static readonly Lazy<ImmutableArray<MetadataReference>> References = new(() =>
    {
        var framework = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        var assemblies = Directory.EnumerateFiles(framework, "*.dll")
            .Concat([typeof(Engine.Ecs.IComponent).Assembly.Location, typeof(CsvHelper.CsvReader).Assembly.Location]);
        var references = new List<MetadataReference>();
        foreach (var path in assemblies)
        {
            try
            {
                using var stream = File.OpenRead(path);
                using var reader = new System.Reflection.PortableExecutable.PEReader(stream);
                if (reader.HasMetadata)
                    references.Add(MetadataReference.CreateFromFile(path));
            }
            catch (BadImageFormatException)
            {
                // A native library beside the managed ones.
            }
        }
        return [.. references];
    });

    private sealed class Table(string path, string text) : AdditionalText
    {
        public override string Path => path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }

    /// <summary>Every cycle's members, one list per strongly connected group, each in the order of a path around it (back to the first).</summary>
    public static List<List<string>> Cycles(IEnumerable<(string From, string To)> edges)
    {
        var next = edges.GroupBy(e => e.From).ToDictionary(g => g.Key, g => g.Select(e => e.To).Distinct().Order(StringComparer.Ordinal).ToList());
        var cycles = new List<List<string>>();
        var reported = new HashSet<string>();
        foreach (var start in next.Keys.Order(StringComparer.Ordinal))
        {
            if (reported.Contains(start))
                continue;
            var path = ShortestPath(next, start, start);
            if (path == null)
                continue;
            cycles.Add(path);
            reported.UnionWith(path);
        }
        return cycles;
    }

    private static List<string>? ShortestPath(Dictionary<string, List<string>> next, string from, string to)
    {
        var cameFrom = new Dictionary<string, string>();
        var queue = new Queue<string>([from]);
        while (queue.TryDequeue(out var at))
        {
            foreach (var step in next.GetValueOrDefault(at, []))
            {
                if (step == to)
                {
                    var path = new List<string>();
                    for (var back = at; back != from; back = cameFrom[back])
                        path.Insert(0, back);
                    path.Insert(0, from);
                    return path;
                }
                if (step != from && cameFrom.TryAdd(step, at))
                    queue.Enqueue(step);
            }
        }
        return null;
    }
}
