/*
 * Turns a typed console line into method arguments in two stages: Split cuts it into words, and
 * Parse converts a single word to a parameter's type. The console asks CanParse earlier, while it
 * registers an object's methods, so the types listed there must stay in step with the branches of
 * Parse. Bad input ends in a FormatException, whose message the console shows as its answer.
 */
using System.Globalization;
using System.Text;

namespace Pembrik.Engine.Platform.DebugConsole;

/// <summary>Splits a typed line into words and turns words into the parameter types commands take.</summary>
public static class CommandArguments
{
    /// <summary>Words split at spaces; double quotes keep spaces inside one word.</summary>
    public static List<string> Split(string line)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        var quoted = false;
        // Tracked apart from the buffer's length so that "" gives an empty word, while a run of
        // spaces gives none.
        var hasWord = false;
        foreach (var c in line)
        {
            if (c == '"')
            {
                // A quote only switches the mode and does not end the word: a"b c"d becomes the
                // single word ab cd.
                quoted = !quoted;
                hasWord = true;
            }
            else if (char.IsWhiteSpace(c) && !quoted)
            {
                Flush();
            }
            else
            {
                word.Append(c);
                hasWord = true;
            }
        }
        if (quoted)
        {
            throw new FormatException("a quote is not closed");
        }
        Flush();
        return words;

        void Flush()
        {
            if (hasWord)
            {
                words.Add(word.ToString());
            }
            word.Clear();
            hasWord = false;
        }
    }

    public static bool CanParse(Type type) =>
        type == typeof(string) || type == typeof(int) || type == typeof(float) || type == typeof(double) || type == typeof(bool) || type.IsEnum;

    /// <summary>The word as a value of the type; invariant numbers, enum names in any case.</summary>
    public static object Parse(string word, Type type)
    {
        if (type == typeof(string))
        {
            return word;
        }
        // A word that fails to convert falls through the remaining branches to the throw at the
        // end.
        if (type == typeof(int) && int.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i))
        {
            return i;
        }
        if (type == typeof(float) && float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var f))
        {
            return f;
        }
        if (type == typeof(double) && double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var d))
        {
            return d;
        }
        if (type == typeof(bool) && bool.TryParse(word, out var b))
        {
            return b;
        }
        // Matches declared names only, so a numeric word such as 1 is refused, though Enum.Parse
        // alone would accept it.
        if (type.IsEnum && Enum.GetNames(type).FirstOrDefault(n => string.Equals(n, word, StringComparison.OrdinalIgnoreCase)) is { } name)
        {
            return Enum.Parse(type, name);
        }
        throw new FormatException($"'{word}' is not {Describe(type)}");
    }

    public static string Describe(Type type) => type switch
    {
        _ when type == typeof(int) => "a whole number",
        _ when type == typeof(float) || type == typeof(double) => "a number",
        _ when type == typeof(bool) => "true or false",
        _ when type.IsEnum => "one of " + string.Join(", ", Enum.GetNames(type)),
        _ => "a text",
    };
}
