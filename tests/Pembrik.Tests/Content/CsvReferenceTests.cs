/*
 * Covers how cell text in an exported CSV becomes an object reference. CsvReferenceReader takes a
 * map from column to type name and resolves the mapped cells through a ReferenceDeserializer,
 * which hands type and text to the strategy paired with that type or else to the default. The stub
 * strategies put their own name in the answer, so a result shows which one replied. The last test
 * binds ContentAssetStrategy to the game's loaded content instead.
 */
using Pembrik.Content;
using Pembrik.Content.Configs;
using Pembrik.Content.Csv;

namespace Pembrik.Tests.Content;

public sealed class CsvReferenceTests
{
    /// <summary>Knows the names it was given; records what it was asked.</summary>
    private sealed class NamedStrategy(params string[] names) : ReferenceDeserializationStrategy
    {
        public List<(string Type, string Cell)> Asked { get; } = [];

        public override object? GetReference(string type, string serialized)
        {
            // Recorded before the lookup, so a question that ends in null is still counted.
            Asked.Add((type, serialized));
            // The prefix is the strategy's own name, set in the object initializer, as in
            // 'first:Sword'. Null means the text is unknown.
            return names.Contains(serialized) ? $"{name}:{serialized}" : null;
        }
    }

    [Theory]
    [InlineData("data/export_Items.csv", true)]
    [InlineData("export_Items.csv", true)]
    [InlineData(@"C:\sheets\export_Items.csv", true)]
    [InlineData("data/Export_Items.csv", false)]
    [InlineData("data/export_Items.CSV", false)]
    [InlineData("data/export_Items.csv.bak", false)]
    [InlineData("data/export_Items2.csv", false)]
    public void AnEntryMatchesItsWorkbooksExportInAnyFolder(string path, bool matches)
    {
        // For 'Items' the file name must be exactly export_Items.csv, including case. A folder
        // before it is ignored with either slash, but an extra character such as the 2 in
        // export_Items2.csv prevents a match.
        var entry = new CsvImporterSettings.Entry { xlsFileName = "Items" };
        Assert.True(matches == entry.IsMatch(path), path);
    }

    [Fact]
    public void TheFirstPairOfTheExactTypeNameWinsElseTheDefault()
    {
        // All three strategies know Sword, so the answer depends only on which one is chosen.
        var first = new NamedStrategy("Sword") { name = "first" };
        var second = new NamedStrategy("Sword") { name = "second" };
        var fallback = new NamedStrategy("Sword") { name = "default" };
        var deserializer = new ReferenceDeserializer
        {
            defaultStrategy = fallback,
            typeStrategies = [new() { typeName = "ItemConfig", strategy = first }, new() { typeName = "ItemConfig", strategy = second }],
        };

        Assert.Equal("first:Sword", deserializer.GetReference("ItemConfig", "Sword"));
        // The lower-case type name matches neither pair, so the question goes to the default.
        Assert.Equal("default:Sword", deserializer.GetReference("itemconfig", "Sword"));
        Assert.Equal(("ItemConfig", "Sword"), first.Asked.Single());
        Assert.Empty(second.Asked);
    }

    /// <summary>
    /// The rogue line ends in a comma, which leaves its armour cell empty.
    /// </summary>
    private const string Export = "id,weapon,armour\nknight,Sword,Plate\nrogue,Dagger,\n";

    /// <summary>
    /// Builds a new instance on each call, so a case can alter its copy without affecting the
    /// others. Armour has no pair here and falls to the default, which knows only Plate.
    /// </summary>
    private static ReferenceDeserializer Complete() => new()
    {
        name = "refs",
        typeStrategies = [new() { typeName = "Weapon", strategy = new NamedStrategy("Sword", "Dagger") { name = "w" } }],
        defaultStrategy = new NamedStrategy("Plate") { name = "d" },
    };

    [Fact]
    public void CellsResolveToReferencesAndEmptyCellsToNothing()
    {
        var rows = new CsvReferenceReader(Complete()).Read("export_Heroes.csv", new StringReader(Export),
            new Dictionary<string, string> { ["weapon"] = "Weapon", ["armour"] = "Armour" });

        Assert.Equal(2, rows.Count);
        Assert.Equal("w:Sword", rows[0]["weapon"]);
        Assert.Equal("d:Plate", rows[0]["armour"]);
        Assert.Equal("w:Dagger", rows[1]["weapon"]);
        // An empty cell gives null without an error, unlike a filled cell whose name is unknown.
        Assert.Null(rows[1]["armour"]);
    }

    public static TheoryData<string, ReferenceDeserializer, string, int, string, string> BadCells()
    {
        var noDefault = Complete();
        noDefault.defaultStrategy = null;
        var pairWithoutStrategy = Complete();
        // The default knows Plate, yet this case still expects an error: a matching pair with no
        // strategy does not fall through to the default.
        pairWithoutStrategy.typeStrategies.Add(new() { typeName = "Armour" });
        return new()
        {
            { "a name nothing knows", Complete(), "id,weapon\nknight,Axe\n", 2, "weapon", "no Weapon is named 'Axe'" },
            { "no default strategy", noDefault, "id,armour\nknight,Plate\n", 2, "armour", "no strategy for type 'Armour' and no default" },
            { "a pair without its strategy", pairWithoutStrategy, "id,armour\nknight,Plate\n", 2, "armour", "the strategy for type 'Armour'" },
            { "a column the export lacks", Complete(), "id,shield\nknight,Kite\n", 1, "weapon", "the header has no such column" },
        };
    }

    [Theory]
    [MemberData(nameof(BadCells))]
    public void ABadCellIsAnErrorNamingTheCell(string because, ReferenceDeserializer deserializer, string csv, int row, string column, string problem)
    {
        // Maps only the column under test. In the last case that is weapon, which the CSV lacks.
        var columns = new Dictionary<string, string> { [column] = column == "weapon" ? "Weapon" : "Armour" };
        var error = Assert.Throws<CsvCellException>(() => new CsvReferenceReader(deserializer).Read("export_Heroes.csv", new StringReader(csv), columns));
        // Rows count from 1 with the header included, so the first data line is row 2 and a
        // missing column is reported on row 1.
        Assert.True(error.Row == row && error.Column == column, because);
        Assert.Contains("export_Heroes.csv", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void TheContentStrategyResolvesACellToTheLoadedAssetOfThatTypeAndName()
    {
        var content = GameContent.Load(ContentFolder.Find());
        var player = content.Single<PlayerConfig>();
        var strategy = new ContentAssetStrategy().Bind(content);

        // The strategy must return the very instance the content holds, not an equal copy. An
        // unknown asset name or type name gives null rather than an exception.
        Assert.Same(player, strategy.GetReference(nameof(PlayerConfig), player.name));
        Assert.Null(strategy.GetReference(nameof(PlayerConfig), "no such player"));
        Assert.Null(strategy.GetReference("NoSuchType", player.name));
    }
}
