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

    private static readonly Lazy<(Dictionary<(string From, string To), string> Edges, IReadOnlyList<string> Errors)> Game = new(() =>
    {
        var (sources, tables) = SourceReferences.ReadGame(GameSources);
        return SourceReferences.Graph(sources, tables);
    });

    private static Dictionary<(string From, string To), string> Graph => Game.Value.Edges;

    /// <summary>
    /// The one way up the model takes: its tables hold the running tutorial, its step and the tutorial targets by the
    /// onboarding behaviours' own types.
    /// </summary>
    private static readonly HashSet<(string From, string To)> AllowedUpward = [("Model", "Features/Onboarding")];

    /// <summary>An arrow the compiler could not bind is an arrow the graph cannot see, so the game must compile here as it does in the build.</summary>
    [Fact]
    public void TheGameCompilesAsTheGraphReadsIt() =>
        Assert.True(Game.Value.Errors.Count == 0, "The game's sources do not compile for the graph:\n" + string.Join("\n", Game.Value.Errors));

    [Fact]
    public void NoFeatureFolderReachesItselfThroughOthers()
    {
        var featureEdges = Graph.Keys.Where(e => IsFeature(e.From) && IsFeature(e.To));
        var cycles = SourceReferences.Cycles(featureEdges);

        Assert.True(cycles.Count == 0, "Feature folders in a cycle:\n" + string.Join("\n", cycles.Select(Describe)));
    }

    /// <summary>Which part may not use which; "Features/" stands for every feature folder.</summary>
    private static readonly (string From, string To)[] Forbidden =
    [
        ("Core", "Scenes"),
        ("Features/", "Core"),
        ("Features/", "Scenes"),
        ("Content", "Features/"),
        ("Content", "Core"),
        ("Content", "Scenes"),
        ("Common", "Features/"),
        ("Common", "Core"),
        ("Common", "Content"),
        ("Common", "Scenes"),
        ("Common", "Model"),
        ("Content", "Model"),
        ("Model/Types", "Features/"),
        ("Model/Types", "Model"),
        ("Model/Types", "Content"),
        ("Model/Types", "Common"),
        ("Model", "Features/"),
        ("Model", "Core"),
        ("Model", "Scenes"),
        ("(root)", "Features/"),
    ];

    private static bool Upward((string From, string To) edge) =>
        Forbidden.Any(f => Is(edge.From, f.From) && Is(edge.To, f.To)) && !AllowedUpward.Contains(edge);

    [Fact]
    public void LowerPartsUseNothingAboveThem()
    {
        var wrong = Graph.Where(e => Upward(e.Key)).Select(e => $"{e.Key.From} -> {e.Key.To} (in {e.Value})").Order(StringComparer.Ordinal).ToList();

        Assert.True(wrong.Count == 0, "Arrows pointing up:\n" + string.Join("\n", wrong));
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

    private const string Palette = "namespace Pembrik.Scenes;\npublic static class UiPalette { public const int Damage = 1; }";
    private const string Names = "namespace Pembrik.Scenes;\npublic static class SceneNames { public const string Boot = \"Boot\"; }";
    private const string Levels = "namespace Pembrik.Features.Levels;\npublic sealed class LevelConfig { public int Zone; }";
    private const string LevelMath = "namespace Pembrik.Content.Configs;\npublic static class LevelMath { public static int Twice(this int n) => 2 * n; }";
    private const string Model = "namespace Pembrik;\npublic sealed class Contexts { }";
    private const string Types = "namespace Pembrik.Model.Types;\npublic enum GameState { Gameplay }";

    /// <summary>
    /// Small games with one file under test, and every arrow the graph must find out of it, "(up)" where the arrow
    /// points up: the planted upward ones are the faults the guard exists for; the rest hold that an arrow however
    /// written is seen and that what is no arrow stays none.
    /// </summary>
    public static TheoryData<string, string, string, string[]> Fixtures => new()
    {
        { "a feature naming a scene by a qualified name", "Features/Spin/Spin.cs",
            "namespace Pembrik.Features.Spin;\nclass Spin { string s = Scenes.SceneNames.Boot; }", ["Features/Spin -> Scenes (up)"] },
        { "the core using the scenes' palette through a using", "Core/Boot/View.cs",
            "using Pembrik.Scenes;\nnamespace Pembrik.Core.Boot;\nclass View { int c = UiPalette.Damage; }", ["Core -> Scenes (up)"] },
        { "an alias hides the part's name", "Core/Boot/Installer.cs",
            "namespace Pembrik.Core.Boot;\nusing N = Pembrik.Scenes.SceneNames;\nclass Installer { string s = N.Boot; }", ["Core -> Scenes (up)"] },
        { "a feature reaching another by its bare name", "Features/Spin/Spin.cs",
            "namespace Pembrik.Features.Spin;\nclass Spin { Levels.LevelConfig c = new(); }", ["Features/Spin -> Features/Levels"] },
        { "content calling an extension method a feature's folder declares in content's namespace", "Content/Configs/Rule.cs",
            "namespace Pembrik.Content.Configs;\nclass Rule { int n = 3.Twice(); }", ["Content -> Features/Levels (up)"] },
        { "common naming a model type by its bare name", "Common/Util/Probe.cs",
            "namespace Pembrik.Common.Util;\nclass Probe { Contexts? c; }", ["Common -> Model (up)"] },
        { "a value type through the project's using", "Model/Types/State.cs",
            "namespace Pembrik.Model.Types;\nclass Probe { Contexts? c; GameState s = GameState.Gameplay; }", ["Model/Types -> Model (up)"] },
        { "names in comments and strings", "Core/Boot/View.cs",
            "namespace Pembrik.Core.Boot;\n// Pembrik.Scenes.UiPalette\nclass View { string s = \"Scenes.SceneNames.Boot\"; /* UiPalette */ }", [] },
        { "a member named like a part", "Core/Boot/View.cs",
            "namespace Pembrik.Core.Boot;\nclass View { int Scenes => 0; int UiPalette => Scenes; }", [] },
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void TheGraphFindsEveryUpwardArrowInAFixture(string name, string path, string source, string[] expected)
    {
        var sources = new Dictionary<string, string>
        {
            [path] = source,
            ["Scenes/UiPalette.cs"] = Palette,
            ["Scenes/SceneNames.cs"] = Names,
            ["Features/Levels/LevelConfig.cs"] = Levels,
            ["Features/Levels/LevelMath.cs"] = LevelMath,
            ["Model/Contexts.cs"] = Model,
            ["Model/Types/GameState.cs"] = Types,
        };

        var (edges, errors) = SourceReferences.Graph(sources);

        Assert.True(errors.Count == 0, $"{name}: the fixture does not compile:\n" + string.Join("\n", errors));
        var from = SourceReferences.PartOfPath(path);
        var found = edges.Keys.Where(e => e.From == from).Select(e => $"{e.From} -> {e.To}" + (Upward(e) ? " (up)" : "")).Order(StringComparer.Ordinal).ToList();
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
