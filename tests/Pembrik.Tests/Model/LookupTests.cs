/*
 * Compares the generated lookup classes and matchers with the component tables they come from.
 * Table reads a context's rows from the repository, and Lookup returns the generated names, types
 * and total for the same context. The tests then match the two by index, check that shared
 * components use one class across contexts, and check by reflection that each matcher covers its
 * own component. The last test uses combined matchers on real entities.
 */
using System.Globalization;
using Pembrik.Engine.Ecs;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Model;

public class LookupTests
{
    static (Type Class, string[] Names, Type[] Types, int Total) Lookup(string context) => context switch
    {
        "Game" => (typeof(GameComponentsLookup), GameComponentsLookup.componentNames, GameComponentsLookup.componentTypes, GameComponentsLookup.TotalComponents),
        "Input" => (typeof(InputComponentsLookup), InputComponentsLookup.componentNames, InputComponentsLookup.componentTypes, InputComponentsLookup.TotalComponents),
        "Meta" => (typeof(MetaComponentsLookup), MetaComponentsLookup.componentNames, MetaComponentsLookup.componentTypes, MetaComponentsLookup.TotalComponents),
        _ => throw new ArgumentException(context),
    };

    sealed record TableRow(int Index, string Name, string ClassName, string Kind, string Shared);

    /// <summary>The rows of the component table the model is generated from, as that table writes them.</summary>
    static TableRow[] Table(string context)
    {
        var path = Path.Combine(RepositoryPaths.Root, "src", "Pembrik", "Model", context, context + "Components.tsv");
        // Blank lines and lines starting with # are dropped first, which makes the first remaining
        // line the header.
        var lines = File.ReadAllLines(path).Where(line => line.Length > 0 && !line.StartsWith('#')).ToArray();
        var header = lines[0].Split('\t');
        // Finds a cell by its column name, so columns may change places. An unknown name gives
        // index -1 and throws.
        string Cell(string[] cells, string column) => cells[Array.IndexOf(header, column)];
        return [.. lines.Skip(1).Select(line => line.Split('\t')).Select(cells => new TableRow(
            int.Parse(Cell(cells, "index"), CultureInfo.InvariantCulture), Cell(cells, "name"), Cell(cells, "class"), Cell(cells, "kind"), Cell(cells, "shared")))];
    }

    static readonly string[] ContextNames = ["Game", "Input", "Meta"];

    public static TheoryData<string> Contexts => [.. ContextNames];

    [Theory]
    [MemberData(nameof(Contexts))]
    public void EveryRowOfTheTableSitsAtItsIndexOnce(string context)
    {
        var (lookup, names, types, total) = Lookup(context);
        var rows = Table(context);
        // Checked before the loop, which uses the row count to index into the generated types.
        Assert.Equal(rows.Length, total);
        Assert.Equal(rows.Select(row => row.Name), names);
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            // The rows must be listed in index order from 0 without gaps, since the arrays are
            // compared by position.
            Assert.Equal(i, row.Index);
            // Reads the static member named after the component by reflection, so the named index
            // and the array position must agree.
            Assert.Equal(row.Index, (int)lookup.GetField(row.Name)!.GetValue(null)!);
            // Listener components live outside the game's namespace; every other one inside it.
            Assert.Equal(row.Kind == "listener" ? row.ClassName : "Pembrik." + row.ClassName, types[i].FullName);
        }
        // Guards against one class being listed at two indices of the same context.
        Assert.Equal(total, types.Distinct().Count());
        Assert.All(types, type => Assert.True(typeof(IComponent).IsAssignableFrom(type), type.Name));
    }

    [Fact]
    public void SharedComponentsAreOneClassWithAnIndexPerContext()
    {
        // Gathers the rows not marked with a dash from all the tables and groups them by class
        // name, so a group has one entry for each context that shares the class.
        var shared = ContextNames
            .SelectMany(context => Table(context).Where(row => row.Shared != "-").Select(row => (Context: context, Row: row)))
            .GroupBy(entry => entry.Row.ClassName)
            .ToArray();
        // Ensures that the loop below has something to check: IdComponent has to appear in exactly
        // two contexts, game and input.
        Assert.Contains(shared, group => group.Key == "IdComponent" && group.Count() == 2);
        foreach (var group in shared)
        {
            Assert.True(group.Count() > 1, $"{group.Key} is marked shared but only one context has it");
            // Each context may place the class at another index, so the type is looked up through
            // that context's own row. Distinct leaves one entry only if all of them are the same
            // type.
            var classes = group.Select(entry => Lookup(entry.Context).Types[entry.Row.Index]).Distinct();
            Assert.Single(classes);
        }
        Assert.Same(GameComponentsLookup.componentTypes[GameComponentsLookup.Id], InputComponentsLookup.componentTypes[InputComponentsLookup.Id]);
        Assert.Same(GameComponentsLookup.componentTypes[GameComponentsLookup.Resource], MetaComponentsLookup.componentTypes[MetaComponentsLookup.Resource]);
    }

    [Fact]
    public void EveryMatcherIsCachedOverItsOwnIndexWithTheContextNames()
    {
        AssertMatchers<GameEntity>(typeof(GameMatcher), GameComponentsLookup.componentNames);
        AssertMatchers<InputEntity>(typeof(InputMatcher), InputComponentsLookup.componentNames);
        AssertMatchers<MetaEntity>(typeof(MetaMatcher), MetaComponentsLookup.componentNames);
    }

    static void AssertMatchers<TEntity>(Type matcherClass, string[] names)
        where TEntity : class, IEntity
    {
        var properties = matcherClass.GetProperties();
        // Together with the index check in the loop, equal counts mean that no component is
        // without a matcher.
        Assert.Equal(names.Length, properties.Length);
        foreach (var property in properties)
        {
            var matcher = (Matcher<TEntity>)property.GetValue(null)!;
            // A second read must return the same object; a getter that built a matcher on each
            // call would fail here.
            Assert.Same(matcher, property.GetValue(null));
            // IndexOf gives -1 for a property that is not a component name, which no matcher index
            // should equal.
            Assert.Equal(new[] { Array.IndexOf(names, property.Name) }, matcher.Indices);
            // Compares by reference: the matcher has to hold the lookup's own array and not a
            // copy.
            Assert.Same(names, matcher.ComponentNames);
        }
    }

    [Fact]
    public void AllOfOverMatchersSelectsEntitiesWithBothAndNamesThem()
    {
        var game = new GameContext();
        var both = game.CreateEntity();
        both.isEnemy = true;
        both.AddMaxHealth(10);
        // This entity and the next have one component each, so a matcher that accepted either
        // would return three entities instead of one.
        game.CreateEntity().isEnemy = true;
        game.CreateEntity().AddMaxHealth(3);

        var matcher = GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.MaxHealth);

        Assert.Equal(new[] { both }, game.GetGroup(matcher).GetEntities());
        Assert.Contains("Enemy", matcher.ToString());
        Assert.Contains("MaxHealth", matcher.ToString());
    }
}
