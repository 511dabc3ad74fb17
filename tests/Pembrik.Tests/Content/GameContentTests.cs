using Pembrik.Content;

namespace Pembrik.Tests.Content;

/// <summary>The game's own content, loaded as the boot loads it: every rule of the loader and of every feature's validators.</summary>
public class GameContentTests
{
    [Fact]
    public void AllOfTheGameContentLoadsWithoutProblems()
    {
        var folder = ContentFolder.Find();
        Assert.True(Directory.Exists(GameContent.ConfigFolder(folder)), $"no {GameContent.ConfigDirectoryName}/ folder in {folder}");

        var problem = Record.Exception(() => GameContent.Load(folder));

        Assert.True(problem == null, problem?.Message);
    }
}

/// <summary>Every number a content file can set has a range, so no file can size memory, loops, waits or money past what the game can take.</summary>
public class ContentBoundsTests
{
    [Fact]
    public void EveryNumberThatContentCanSetHasARange()
    {
        var unbounded = new List<string>();
        var seen = new HashSet<Type>();
        var registry = GameContent.CreateRegistry();
        foreach (var type in registry.AssetTypes)
            Walk(type, type.Name, seen, unbounded);

        Assert.True(unbounded.Count == 0, "numbers without a [Bounds] range:\n" + string.Join("\n", unbounded));
    }

    private static void Walk(Type type, string path, HashSet<Type> seen, List<string> unbounded)
    {
        if (!seen.Add(type))
            return;
        foreach (var field in type.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance).Where(f => !f.IsInitOnly))
        {
            var fieldType = Nullable.GetUnderlyingType(field.FieldType) ?? field.FieldType;
            var element = fieldType.IsArray ? fieldType.GetElementType()!
                : fieldType.IsGenericType && fieldType.GetGenericArguments().Length == 1 ? fieldType.GetGenericArguments()[0]
                : fieldType.IsGenericType ? fieldType.GetGenericArguments()[^1]
                : fieldType;
            if (element == typeof(int) || element == typeof(float) || element == typeof(double))
            {
                if (field.GetCustomAttributes(typeof(BoundsAttribute), false).Length == 0)
                    unbounded.Add($"{path}.{field.Name}");
            }
            else if (element.IsClass && element != typeof(string) && !typeof(ConfigAsset).IsAssignableFrom(element) && element.Namespace?.StartsWith("Pembrik", StringComparison.Ordinal) == true
                || element.IsValueType && !element.IsPrimitive && !element.IsEnum && element.Namespace?.StartsWith("Pembrik", StringComparison.Ordinal) == true)
            {
                Walk(element, $"{path}.{field.Name}", seen, unbounded);
            }
        }
    }
}
