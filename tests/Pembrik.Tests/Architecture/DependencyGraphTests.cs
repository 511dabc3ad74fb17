using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Architecture;

/// <summary>
/// Features depend one way, like the layers: no feature folder reaches itself through others, and what lies below
/// the features (the framework, shared content records) names neither a feature nor the core above them.
/// </summary>
public sealed class DependencyGraphTests
{
    private static readonly string GameSources = Path.Combine(RepositoryPaths.Root, "src", "Pembrik");

    private static readonly Dictionary<(string From, string To), string> Graph = SourceReferences.Graph(GameSources);

    [Fact]
    public void NoFeatureFolderReachesItselfThroughOthers()
    {
        var featureEdges = Graph.Keys.Where(e => IsFeature(e.From) && IsFeature(e.To));
        var cycles = SourceReferences.Cycles(featureEdges);

        Assert.True(cycles.Count == 0, "Feature folders in a cycle:\n" + string.Join("\n", cycles.Select(Describe)));
    }

    public static TheoryData<string, string> ForbiddenDirections => new()
    {
        { "Features/", "Core" },
        { "Content", "Features/" },
        { "Content", "Core" },
        { "Content", "Scenes" },
        { "Common", "Features/" },
        { "Common", "Core" },
        { "Common", "Content" },
        { "Common", "Scenes" },
    };

    [Theory]
    [MemberData(nameof(ForbiddenDirections))]
    public void LowerPartsNameNothingAboveThem(string from, string to)
    {
        var wrong = Graph.Where(e => e.Key.From.StartsWith(from, StringComparison.Ordinal) && e.Key.To.StartsWith(to, StringComparison.Ordinal))
            .Select(e => $"{e.Key.From} -> {e.Key.To} (in {e.Value})").ToList();

        Assert.True(wrong.Count == 0, $"{from} must not use {to}:\n" + string.Join("\n", wrong));
    }

    public static TheoryData<string, string, string[]> Sources => new()
    {
        { "using directive", "using Pembrik.Features.Levels;", ["Features/Levels"] },
        { "static and alias usings", "using static Pembrik.Features.Waves.SpawnPoints;\nusing Cfg = Pembrik.Content.Configs.LevelConfig;", ["Content", "Features/Waves"] },
        { "a sub-namespace names its feature", "using Pembrik.Features.Fight.Health;", ["Features/Fight"] },
        { "fully qualified in code", "var x = new Pembrik.Core.GameSetup();", ["Core"] },
        { "qualified from the root namespace", "x = Features.Signals.Signal.Empty;", ["Features/Signals"] },
        { "bare feature name inside a feature", "namespace Pembrik.Features.Spin;\nvoid On(Levels.LevelConfig c) { }", ["Features/Levels"] },
        { "a member of that name is no feature", "namespace Pembrik.Features.Spin;\nAudioSource Audio => a;\nvoid F() => Audio.Stop();", [] },
        { "its own feature", "namespace Pembrik.Features.Spin;\nusing Pembrik.Features.Spin;", [] },
        { "comments and strings", "// using Pembrik.Features.Levels;\n/* Pembrik.Core */ var s = \"Pembrik.Scenes\"; var c = '\"'; Log($\"Features.Audio.{x}\");", [] },
        { "the engine is no part of the game", "using Pembrik.Engine.Ecs;", [] },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void TheScannerFindsWhatAFileNames(string name, string source, string[] expected)
    {
        var found = SourceReferences.PartsNamedBy(source, "Features/Spin", ["Levels", "Signals", "Audio", "Spin", "Waves", "Fight"]);

        Assert.True(expected.SequenceEqual(found), $"{name}: found [{string.Join(", ", found)}]");
    }

    [Fact]
    public void ACycleIsNamedAsAPathAroundIt()
    {
        (string, string)[] edges = [("A", "B"), ("B", "C"), ("C", "A"), ("D", "A"), ("C", "E"), ("E", "E2")];

        var cycles = SourceReferences.Cycles(edges);

        Assert.Equal(["A -> B -> C -> A"], cycles.Select(c => string.Join(" -> ", c.Append(c[0]))));
        Assert.Empty(SourceReferences.Cycles([("A", "B"), ("B", "C"), ("A", "C")]));
    }

    private static bool IsFeature(string part) => part.StartsWith("Features/", StringComparison.Ordinal);

    private string Describe(List<string> cycle)
    {
        var steps = cycle.Zip(cycle.Skip(1).Append(cycle[0]));
        return string.Join(" -> ", cycle.Append(cycle[0])) + "\n" +
            string.Join("\n", steps.Select(s => $"  {s.First} -> {s.Second} (in {Graph[s]})"));
    }
}
