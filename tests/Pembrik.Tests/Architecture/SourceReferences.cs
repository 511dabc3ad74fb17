using System.Text.RegularExpressions;

namespace Pembrik.Tests.Architecture;

/// <summary>
/// Which parts of the game a source file names: feature folders ("Features/Spin") and the layers beside them
/// ("Core", "Content", "Common", "Scenes"). It reads using directives and qualified names with comments and strings
/// taken out, so a name in a comment or a message is no dependency.
/// </summary>
public static partial class SourceReferences
{
    /// <summary>The part a file of src/Pembrik belongs to, from its path below that folder.</summary>
    public static string PartOfPath(string relativePath)
    {
        var segments = relativePath.Replace('\\', '/').Split('/');
        if (segments.Length > 2 && segments[0] == "Features")
            return "Features/" + segments[1];
        return segments.Length > 1 ? segments[0] : "(root)";
    }

    /// <summary>
    /// The parts of the game the source names, besides the one it sits in. Inside a feature's namespace another
    /// feature is reachable by its bare name ("Levels.LevelConfig"), so the names of the feature folders are needed
    /// too; a bare name the file declares itself (a property "Audio") is no feature.
    /// </summary>
    public static IReadOnlyCollection<string> PartsNamedBy(string source, string ownPart, IReadOnlyCollection<string> featureNames)
    {
        var code = WithoutCommentsAndStrings(source);
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (Match match in QualifiedName().Matches(code))
        {
            var part = PartOfNamespace(match.Groups["path"].Value);
            if (part != null && part != ownPart)
                found.Add(part);
        }
        if (Regex.IsMatch(code, @"^namespace\s+Pembrik\.Features\.", RegexOptions.Multiline))
        {
            foreach (Match match in BareName().Matches(code))
            {
                var name = match.Groups["name"].Value;
                var part = "Features/" + name;
                if (part != ownPart && featureNames.Contains(name) && !Declares(code, name))
                    found.Add(part);
            }
        }
        return found;
    }

    private static bool Declares(string code, string name) =>
        Regex.IsMatch(code, $@"[\w>\]?]\s+{name}\s*(?:[;={{(]|=>)");

    /// <summary>Edges between parts with, for each, the first file that makes it.</summary>
    public static Dictionary<(string From, string To), string> Graph(string sourceRoot)
    {
        var edges = new Dictionary<(string, string), string>();
        var features = Directory.GetDirectories(Path.Combine(sourceRoot, "Features")).Select(Path.GetFileName).OfType<string>().ToHashSet();
        foreach (var file in Directory.EnumerateFiles(sourceRoot, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(sourceRoot, file).Replace('\\', '/');
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal))
                continue;
            var from = PartOfPath(relative);
            foreach (var to in PartsNamedBy(File.ReadAllText(file), from, features))
                edges.TryAdd((from, to), relative);
        }
        return edges;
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

    private static string? PartOfNamespace(string path)
    {
        var segments = path.Split('.');
        return segments[0] switch
        {
            "Features" => segments.Length > 1 ? "Features/" + segments[1] : null,
            "Core" or "Content" or "Common" or "Scenes" => segments[0],
            _ => null,
        };
    }

    private static string WithoutCommentsAndStrings(string source)
    {
        var code = BlockComment().Replace(source, " ");
        code = CharLiteral().Replace(code, "' '");
        code = VerbatimString().Replace(code, "\"\"");
        code = RegularString().Replace(code, "\"\"");
        return LineComment().Replace(code, "");
    }

    // "Pembrik.Features.Spin.X" and "using Pembrik.Core;" name a part outright; "Features.Spin.X" does so from
    // inside the root namespace, where the compiler finds "Features" without the prefix.
    [GeneratedRegex(@"(?<![\w.])(?:Pembrik\.(?<path>(?:Features\.\w+|Core|Content|Common|Scenes)\b)|(?<path>Features\.\w+))")]
    private static partial Regex QualifiedName();

    [GeneratedRegex(@"(?<![\w.])(?<name>[A-Z]\w*)\.[A-Z]")]
    private static partial Regex BareName();

    [GeneratedRegex(@"/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex BlockComment();

    [GeneratedRegex(@"//[^\n]*")]
    private static partial Regex LineComment();

    [GeneratedRegex(@"'(?:[^'\\\n]|\\.)'")]
    private static partial Regex CharLiteral();

    [GeneratedRegex("@\"(?:[^\"]|\"\")*\"")]
    private static partial Regex VerbatimString();

    [GeneratedRegex("\\$?\"(?:[^\"\\\\\\n]|\\\\.)*\"")]
    private static partial Regex RegularString();
}
