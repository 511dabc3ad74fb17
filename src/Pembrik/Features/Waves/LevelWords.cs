using System.Globalization;
using Pembrik.Features.Levels;

namespace Pembrik.Features.Waves;

/// <summary>How every screen names a level: "Level" and its number counted from the first level played.</summary>
public static class LevelWords
{
    public const string Format = "Level {0}";

    public static string Current(LevelService levels) =>
        string.Format(CultureInfo.InvariantCulture, Format, levels.GetTotalCompletedLevels() + 1);
}
