using System.Text.RegularExpressions;

namespace Pembrik.Tests.Architecture;

/// <summary>
/// Which parts of the game a source file names: feature folders ("Features/Spin") and the layers beside them
/// ("Core", "Content", "Common", "Scenes", "Model", "Model/Types"). It reads using directives and qualified names with comments and
/// strings taken out, so a name in a comment or a message is no dependency. The model lives in the root namespace
/// (and its value types come through a project-wide using), so no using shows it: a file uses the model when it names
/// one of the model's types.
/// </summary>
public static partial class SourceReferences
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

    /// <summary>
    /// The parts of the game the source names, besides the one it sits in. Inside a feature's namespace another
    /// feature is reachable by its bare name ("Levels.LevelConfig"), so the names of the feature folders are needed
    /// too; a bare name the file declares itself (a property "Audio") is no feature.
    /// </summary>
    public static IReadOnlyCollection<string> PartsNamedBy(string source, string ownPart, IReadOnlyCollection<string> featureNames,
        IReadOnlyDictionary<string, string>? modelNames = null)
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
        if (modelNames != null)
        {
            foreach (Match match in Identifier().Matches(code))
            {
                if (modelNames.TryGetValue(match.Value, out var part) && part != ownPart && !Declares(code, match.Value))
                    found.Add(part);
            }
        }
        return found;
    }

    /// <summary>
    /// The model's types by name, each with its part: the root namespace's (the generated model and what goes with
    /// it) are "Model", the plain value types the components hold are "Model/Types".
    /// </summary>
    public static IReadOnlyDictionary<string, string> ModelTypeNames(System.Reflection.Assembly game) =>
        game.GetTypes()
            .Where(t => !t.IsNested && !t.Name.Contains('<', StringComparison.Ordinal) && t.Name != "GameInfo"
                && (t.Namespace == "Pembrik" || t.Namespace == "Pembrik.Model.Types"))
            .ToDictionary(t => t.Name.Split('`')[0], t => t.Namespace == "Pembrik" ? "Model" : "Model/Types", StringComparer.Ordinal);

    private static bool Declares(string code, string name) =>
        Regex.IsMatch(code, $@"[\w>\]?]\s+{name}\s*(?:[;={{(]|=>)");

    /// <summary>Edges between parts with, for each, the first file that makes it.</summary>
    public static Dictionary<(string From, string To), string> Graph(string sourceRoot, IReadOnlyDictionary<string, string>? modelNames = null)
    {
        var edges = new Dictionary<(string, string), string>();
        var features = Directory.GetDirectories(Path.Combine(sourceRoot, "Features")).Select(Path.GetFileName).OfType<string>().ToHashSet();
        foreach (var file in Directory.EnumerateFiles(sourceRoot, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(sourceRoot, file).Replace('\\', '/');
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal))
                continue;
            var from = PartOfPath(relative);
            foreach (var to in PartsNamedBy(File.ReadAllText(file), from, features, modelNames))
                edges.TryAdd((from, to), relative);
        }
        // The component tables name their fields' namespaces on "#using" lines, the generated model's usings.
        foreach (var table in Directory.EnumerateFiles(Path.Combine(sourceRoot, "Model"), "*.tsv", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(sourceRoot, table).Replace('\\', '/');
            var usings = string.Concat(File.ReadLines(table).Where(l => l.StartsWith("#using ", StringComparison.Ordinal))
                .Select(l => l[1..] + ";\n"));
            foreach (var to in PartsNamedBy(usings, "Model", features))
                edges.TryAdd(("Model", to), relative);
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
            "Model" => segments.Length > 1 && segments[1] == "Types" ? "Model/Types" : "Model",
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
    [GeneratedRegex(@"(?<![\w.])(?:Pembrik\.(?<path>(?:Features\.\w+|Model\.Types|Core|Content|Common|Scenes|Model)\b)|(?<path>Features\.\w+))")]
    private static partial Regex QualifiedName();

    [GeneratedRegex(@"(?<![\w.])[A-Z]\w*")]
    private static partial Regex Identifier();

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
