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

/// <summary>
/// A content text shown through the table keeps its English row equal to the text in its configuration, so an edit
/// of one without the other is caught here rather than on a screen showing the old words.
/// </summary>
public class ScreenTextRowTests
{
    [Fact]
    public void EveryEnglishRowOfAContentTextIsTheConfiguredText()
    {
        var folder = ContentFolder.Find();
        var content = GameContent.Load(folder);
        var table = Pembrik.Common.Localization.LocalizationService.Language.en_US;
        var rows = LocalizationTableLoader.LoadFile(Path.Combine(folder, LocalizationTableLoader.FileName)).localizations
            .ToDictionary(r => r.code, r => r.Localize(table));
        static string Code(string kind, string name, string part) => Pembrik.Common.Localization.LocalizedText.ContentCode(kind, name, part);

        var texts = new List<(string Code, string Configured)>();
        // Items, enemies and zones have their own check beside the rows' languages (ContentTextRowsTests).
        foreach (var skin in content.All<Pembrik.Content.Configs.Skin>())
            texts.Add((Code("skin", skin.name, "name"), skin.DisplayName));
        foreach (var perk in content.All<Pembrik.Content.Configs.PerkTypeConfig>())
            texts.AddRange([(Code("perk", perk.name, "name"), perk.nameText), (Code("perk", perk.name, "desc"), perk.description), (Code("perk", perk.name, "value"), perk.valueFormat)]);
        foreach (var tutorial in content.All<Pembrik.Features.Onboarding.TutorialConfig>())
            texts.AddRange(tutorial.steps.Select((step, i) => (Pembrik.Scenes.Interface.TutorialScreens.StepCode(tutorial.uniqueKey, i), step.text)));

        var stale = texts.Where(t => rows.TryGetValue(t.Code, out var english) && english != t.Configured)
            .Select(t => $"  {t.Code}: the table says \"{rows[t.Code]}\", the configuration \"{t.Configured}\"").ToList();
        Assert.True(stale.Count == 0, "English rows that differ from their configuration:\n" + string.Join("\n", stale));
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
