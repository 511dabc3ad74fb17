/*
 * Checks that item and skill descriptions turn bracketed names into inline sprite tags by the same
 * rules: an unclosed bracket stays as it is, while an empty pair still yields a tag with an empty
 * name.
 */
using Pembrik.Content.Configs;

namespace Pembrik.Tests.CellItems;

public class DescriptionTests
{
    [Theory]
    [InlineData("Hits [sword] hard", "Hits <sprite name=\"sword\"> hard")]
    [InlineData("[coin] and [gem]", "<sprite name=\"coin\"> and <sprite name=\"gem\">")]
    [InlineData("No tokens\\n here", "No tokens\\n here")]
    [InlineData("Open [bracket", "Open [bracket")]
    [InlineData("Empty []", "Empty <sprite name=\"\">")]
    public void BracketedNamesBecomeInlineSprites(string text, string expected)
    {
        Assert.Equal(expected, new CellItemConfig { itemDescription = text }.GetDescription());
        Assert.Equal(expected, new SkillConfig { description = text }.GetDescription());
    }
}
