using System.Text.RegularExpressions;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Architecture;

/// <summary>
/// Features depend one way, like the layers: no feature folder reaches itself through others, and what lies below
/// the features (the framework, shared content records, the entity model) names neither a feature nor the core
/// above them.
/// </summary>
public sealed partial class DependencyGraphTests
{
    private static readonly string GameSources = Path.Combine(RepositoryPaths.Root, "src", "Pembrik");

    private static readonly IReadOnlyDictionary<string, string> ModelNames = SourceReferences.ModelTypeNames(typeof(Contexts).Assembly);

    private static readonly Dictionary<(string From, string To), string> Graph = SourceReferences.Graph(GameSources, ModelNames);

    /// <summary>
    /// The one way up the model takes: its tables hold the running tutorial, its step and the tutorial targets by the
    /// onboarding behaviours' own types.
    /// </summary>
    private static readonly HashSet<(string From, string To)> AllowedUpward = [("Model", "Features/Onboarding")];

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
        { "Features/", "Scenes" },
        { "Content", "Features/" },
        { "Content", "Core" },
        { "Content", "Scenes" },
        { "Common", "Features/" },
        { "Common", "Core" },
        { "Common", "Content" },
        { "Common", "Scenes" },
        { "Common", "Model" },
        { "Content", "Model" },
        { "Model/Types", "Features/" },
        { "Model/Types", "Model" },
        { "Model/Types", "Content" },
        { "Model/Types", "Common" },
        { "Model", "Features/" },
        { "Model", "Core" },
        { "Model", "Scenes" },
        { "(root)", "Features/" },
    };

    [Theory]
    [MemberData(nameof(ForbiddenDirections))]
    public void LowerPartsNameNothingAboveThem(string from, string to)
    {
        var wrong = Graph.Where(e => Is(e.Key.From, from) && Is(e.Key.To, to) && !AllowedUpward.Contains(e.Key))
            .Select(e => $"{e.Key.From} -> {e.Key.To} (in {e.Value})").ToList();

        Assert.True(wrong.Count == 0, $"{from} must not use {to}:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void TheModelIsSeen()
    {
        Assert.Contains(("Features/Spin", "Model"), Graph.Keys);
        Assert.Contains(("Model", "Content"), Graph.Keys);
        Assert.Contains(("Content", "Model/Types"), Graph.Keys);
        Assert.Contains(("Model", "Features/Onboarding"), Graph.Keys);
    }

    /// <summary>The root namespace is the model's: a hand-written file there belongs in Model/.</summary>
    [Fact]
    public void OnlyTheModelIsWrittenInTheRootNamespace()
    {
        var outside = Directory.EnumerateFiles(GameSources, "*.cs", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(GameSources, f).Replace('\\', '/'))
            .Where(f => !f.StartsWith("obj/", StringComparison.Ordinal) && !f.StartsWith("bin/", StringComparison.Ordinal)
                && !f.StartsWith("Model/", StringComparison.Ordinal) && f != "GameInfo.cs")
            .Where(f => RootNamespace().IsMatch(File.ReadAllText(Path.Combine(GameSources, f))))
            .ToList();

        Assert.True(outside.Count == 0, "In the root namespace outside Model/:\n" + string.Join("\n", outside));
    }

    /// <summary>
    /// What the components hold comes from below the features (the engine, Common, Content, Model), so the generated
    /// model needs no feature; the onboarding behaviours the tables name are the one exception.
    /// </summary>
    [Fact]
    public void ComponentFieldsHoldNoFeatureType()
    {
        string[] above = ["Pembrik.Features", "Pembrik.Core", "Pembrik.Scenes"];
        var components = typeof(Contexts).Assembly.GetTypes()
            .Where(t => t.Namespace == "Pembrik" && typeof(Engine.Ecs.IComponent).IsAssignableFrom(t));
        var wrong = components
            .SelectMany(c => c.GetFields().SelectMany(f => Unwrapped(f.FieldType).Select(t => (Field: $"{c.Name}.{f.Name}", Type: t))))
            .Where(x => above.Any(ns => x.Type.Namespace?.StartsWith(ns, StringComparison.Ordinal) == true))
            .Where(x => x.Type.Namespace != "Pembrik.Features.Onboarding")
            .Select(x => $"{x.Field}: {x.Type.FullName}")
            .ToList();

        Assert.NotEmpty(components);
        Assert.True(wrong.Count == 0, "Component fields of feature types:\n" + string.Join("\n", wrong));
    }

    private static IEnumerable<Type> Unwrapped(Type type) =>
        type.IsGenericType ? type.GetGenericArguments().SelectMany(Unwrapped) :
        type.IsArray ? Unwrapped(type.GetElementType()!) : [type];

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
        { "a model type by its bare name", "namespace Pembrik.Features.Spin;\nvoid F(Contexts c) { }", ["Model"] },
        { "a model value type through the project's using", "namespace Pembrik.Features.Spin;\nvar s = GameState.Gameplay;", ["Model/Types"] },
        { "a member of a model type's name is no model", "namespace Pembrik.Features.Spin;\nint Contexts => 0;\nvar s = x.GameState;", [] },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void TheScannerFindsWhatAFileNames(string name, string source, string[] expected)
    {
        var found = SourceReferences.PartsNamedBy(source, "Features/Spin", ["Levels", "Signals", "Audio", "Spin", "Waves", "Fight"], ModelNames);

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

    [GeneratedRegex(@"^namespace\s+Pembrik\s*[;{]", RegexOptions.Multiline)]
    private static partial Regex RootNamespace();

    /// <summary>"Features/" stands for every feature folder; any other name is one part.</summary>
    private static bool Is(string part, string row) => row.EndsWith('/') ? part.StartsWith(row, StringComparison.Ordinal) : part == row;

    private static bool IsFeature(string part) => part.StartsWith("Features/", StringComparison.Ordinal);

    private string Describe(List<string> cycle)
    {
        var steps = cycle.Zip(cycle.Skip(1).Append(cycle[0]));
        return string.Join(" -> ", cycle.Append(cycle[0])) + "\n" +
            string.Join("\n", steps.Select(s => $"  {s.First} -> {s.Second} (in {Graph[s]})"));
    }
}
