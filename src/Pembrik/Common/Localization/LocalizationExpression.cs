using System.Text;

namespace Pembrik.Common.Localization;

/// <summary>
/// A label's code expression: parts joined by '+', each a code to look up or a literal in double
/// quotes, so <c>greeting + " " + name</c> gives the two texts with a blank between them.
/// </summary>
public static class LocalizationExpression
{
    public static string Evaluate(string expression, Func<string, string> lookUp)
    {
        var result = new StringBuilder();
        foreach (var rawPart in expression.Split('+'))
        {
            // Only blanks are trimmed, so a literal made of one blank survives.
            var part = rawPart.Trim(' ');
            result.Append(part.Contains('"') ? part.Trim('"') : lookUp(part));
        }
        return result.ToString();
    }
}
