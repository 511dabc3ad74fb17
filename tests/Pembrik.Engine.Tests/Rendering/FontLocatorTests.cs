/*
 * Checks how FontLocator picks a main font and a CJK font, first from fontconfig's commands and
 * then by searching folders, and which characters Codepoints.Collect gathers. Commands and files
 * are faked, so the result does not depend on the machine's fonts.
 */
using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Tests.Rendering;

public sealed class FontLocatorTests
{
    /// <summary>
    /// Answers are keyed by the command and its last argument only. A command not listed gives
    /// null, which stands for fontconfig being absent.
    /// </summary>
    private static FontLocator Locator(Dictionary<string, string?> commands, params string[] files) => new(
        (command, arguments) => commands.GetValueOrDefault(command + " " + arguments[^1]),
        folder => files.Where(f => f.StartsWith(folder, StringComparison.Ordinal)),
        ["/fonts"]);

    [Fact]
    public void FontconfigAnswerWinsAndItsCjkListGivesTheSecondFont()
    {
        // The answers end in newlines that must be trimmed. The Regular CJK file wins although
        // Bold is listed first, and the file in the folder is ignored.
        var locator = Locator(new()
        {
            ["fc-match sans-serif:style=Regular:lang=en"] = "/usr/share/fonts/DejaVuSans.ttf\n",
            ["fc-list :lang=zh-cn"] = "/cjk/NotoSansCJK-Bold.ttc\n/cjk/NotoSansCJK-Regular.ttc\n",
        }, "/fonts/Other.ttf");
        Assert.Equal(new FontChoice("/usr/share/fonts/DejaVuSans.ttf", "/cjk/NotoSansCJK-Regular.ttc"), locator.Locate());
    }

    [Fact]
    public void WithoutFontconfigTheFoldersAreSearchedByPreferredName()
    {
        // DejaVuSans wins over LiberationSans although it comes later, so the preferred name
        // decides, not the order of files.
        var locator = Locator([], "/fonts/a/Zeta-Bold.ttf", "/fonts/b/LiberationSans-Regular.ttf", "/fonts/c/DejaVuSans.ttf", "/fonts/d/wqy-microhei.ttc", "/fonts/readme.txt");
        Assert.Equal(new FontChoice("/fonts/c/DejaVuSans.ttf", "/fonts/d/wqy-microhei.ttc"), locator.Locate());
    }

    [Fact]
    public void AMachineWithoutFontsFindsNoneAndANonFontAnswerIsIgnored()
    {
        var locator = Locator(new() { ["fc-match sans-serif:style=Regular:lang=en"] = "fc-match: no fonts" }, "/fonts/notes.txt");
        Assert.Equal(new FontChoice(null, null), locator.Locate());
    }

    [Fact]
    public void CodepointsCoverLatin1AndTheTextsCharactersOnce()
    {
        // The texts hold neither A nor é (0xE9), so those come from the Latin-1 range. 力 (0x529B)
        // occurs twice but is kept once, and the line break is left out.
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
