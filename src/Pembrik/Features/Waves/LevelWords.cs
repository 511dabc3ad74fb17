using System.Globalization;
using Pembrik.Common.Localization;
using Pembrik.Features.Levels;

namespace Pembrik.Features.Waves;

/// <summary>How every screen names a level: "Level" and its number counted from the first level played.</summary>
public static class LevelWords
{
    public const string Format = "Level {0}";

    /// <summary>The menu's text of the same words, so each language names a level one way.</summary>
    public const string FormatKey = "menu.dungeon";

    public static string Current(LevelService levels, LocalizationService? localization) =>
        TextFormat.Fill(localization.Or(FormatKey, Format), levels.GetTotalCompletedLevels() + 1);
}
