using System.Globalization;
using Pembrik.Engine.Diagnostics;

namespace Pembrik.Common.Localization;

/// <summary>
/// Texts from content that take numbers or words, such as "Level {0}": how their placeholders are read, and
/// formatting that never throws, so a bad translation shows as written instead of stopping the screen it is on.
/// </summary>
public static class TextFormat
{
    /// <summary>The text with its placeholders filled; the text itself, as written, when they do not fit the arguments.</summary>
    public static string Fill(string format, params object?[] arguments)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, arguments);
        }
        catch (FormatException)
        {
            DebugLog.Warning($"The text \"{format}\" does not fit its {arguments.Length} value(s); it is shown as written.");
            return format;
        }
    }

    /// <summary>
    /// The argument numbers a composite format uses ("{0} of {1}" uses 0 and 1; "{{" and "}}" are literal braces),
    /// or null with <paramref name="problem"/> saying what is wrong when it is not a valid format.
    /// </summary>
    public static SortedSet<int>? Placeholders(string format, out string? problem)
    {
        var found = new SortedSet<int>();
        problem = null;
        for (var i = 0; i < format.Length; i++)
        {
            var c = format[i];
            if (c == '}')
            {
                if (i + 1 < format.Length && format[i + 1] == '}')
                {
                    i++;
                    continue;
                }
                problem = $"a '}}' at {i + 1} closes no placeholder (write '}}}}' for a brace)";
                return null;
            }
            if (c != '{')
                continue;
            if (i + 1 < format.Length && format[i + 1] == '{')
            {
                i++;
                continue;
            }
            var end = format.IndexOf('}', i + 1);
            var nested = format.IndexOf('{', i + 1);
            if (end < 0 || (nested >= 0 && nested < end))
            {
                problem = $"the placeholder at {i + 1} is not closed with '}}' (write '{{{{' for a brace)";
                return null;
            }
            var inside = format[(i + 1)..end];
            var number = inside.Split(',', ':')[0].Trim();
            if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var index) || index > 99)
            {
                problem = $"'{{{inside}}}' is not a placeholder such as {{0}}";
                return null;
            }
            found.Add(index);
            i = end;
        }
        return found;
    }

    /// <summary>How a set of placeholders reads in a message: "{0}, {1}", or "none".</summary>
    public static string Describe(IEnumerable<int> placeholders)
    {
        var list = string.Join(", ", placeholders.Select(p => $"{{{p}}}"));
        return list.Length == 0 ? "none" : list;
    }
}
