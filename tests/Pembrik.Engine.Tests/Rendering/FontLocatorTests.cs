using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Tests.Rendering;

public sealed class FontLocatorTests
{
    private static FontLocator Locator(Dictionary<string, string?> commands, params string[] files) => new(
        (command, arguments) => commands.GetValueOrDefault(command + " " + arguments[^1]),
        folder => files.Where(f => f.StartsWith(folder, StringComparison.Ordinal)),
        ["/fonts"]);

    [Fact]
    public void Fontconfig_answer_wins_and_its_cjk_list_gives_the_second_font()
    {
        var locator = Locator(new()
        {
            ["fc-match sans-serif:style=Regular:lang=en"] = "/usr/share/fonts/DejaVuSans.ttf\n",
            ["fc-list :lang=zh-cn"] = "/cjk/NotoSansCJK-Bold.ttc\n/cjk/NotoSansCJK-Regular.ttc\n",
        }, "/fonts/Other.ttf");
        Assert.Equal(new FontChoice("/usr/share/fonts/DejaVuSans.ttf", "/cjk/NotoSansCJK-Regular.ttc"), locator.Locate());
    }

    [Fact]
    public void Without_fontconfig_the_folders_are_searched_by_preferred_name()
    {
        var locator = Locator([], "/fonts/a/Zeta-Bold.ttf", "/fonts/b/LiberationSans-Regular.ttf", "/fonts/c/DejaVuSans.ttf", "/fonts/d/wqy-microhei.ttc", "/fonts/readme.txt");
        Assert.Equal(new FontChoice("/fonts/c/DejaVuSans.ttf", "/fonts/d/wqy-microhei.ttc"), locator.Locate());
    }

    [Fact]
    public void A_machine_without_fonts_finds_none_and_a_non_font_answer_is_ignored()
    {
        var locator = Locator(new() { ["fc-match sans-serif:style=Regular:lang=en"] = "fc-match: no fonts" }, "/fonts/notes.txt");
        Assert.Equal(new FontChoice(null, null), locator.Locate());
    }

    [Fact]
    public void Codepoints_cover_latin1_and_the_texts_characters_once()
    {
        var codepoints = Codepoints.Collect(["Größe 力", "力\n"]);
        Assert.Contains('A', codepoints);
        Assert.Contains(0xE9, codepoints);
        Assert.Contains(0x529B, codepoints);
        Assert.DoesNotContain('\n', codepoints);
        Assert.Equal(codepoints.Distinct().Count(), codepoints.Length);
        Assert.True(Codepoints.IsCjk(0x529B));
        Assert.False(Codepoints.IsCjk('e'));
    }
}
