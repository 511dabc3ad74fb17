using System.Text;
using System.Text.Json;

namespace Pembrik.Common.Storage;

/// <summary>
/// The exact JSON texts the storage writes: compact, no whitespace, and every character outside
/// printable ASCII escaped as \u with four lower-case hex digits. A stock encoder escapes differently
/// (for example '+', '&lt;' or non-ASCII letters), which would change the stored bytes.
/// </summary>
public static class StoredJson
{
    public static string StringArray(IEnumerable<string> items)
    {
        var text = new StringBuilder("[");
        var first = true;
        foreach (var item in items)
        {
            if (!first)
            {
                text.Append(',');
            }
            first = false;
            AppendString(text, item);
        }
        return text.Append(']').ToString();
    }

    /// <summary>An object of text members, in the order given.</summary>
    public static string TextObject(params (string Name, string Value)[] members)
    {
        var text = new StringBuilder("{");
        for (var i = 0; i < members.Length; i++)
        {
            if (i > 0)
            {
                text.Append(',');
            }
            AppendString(text, members[i].Name);
            text.Append(':');
            AppendString(text, members[i].Value);
        }
        return text.Append('}').ToString();
    }

    public static void AppendString(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '\\': text.Append("\\\\"); break;
                case '"': text.Append("\\\""); break;
                case '\b': text.Append("\\b"); break;
                case '\f': text.Append("\\f"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                default:
                    if (c < ' ' || c > '~')
                    {
                        text.Append("\\u").Append(((int)c).ToString("x4"));
                    }
                    else
                    {
                        text.Append(c);
                    }
                    break;
            }
        }
        text.Append('"');
    }

    /// <summary>The string elements of a JSON array, in order (other elements dropped); none when the text is no array.</summary>
    public static List<string>? ParseStringArray(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                return null;
            }
            var result = new List<string>();
            foreach (var element in document.RootElement.EnumerateArray())
            {
                if (element.ValueKind == JsonValueKind.String)
                {
                    result.Add(element.GetString()!);
                }
            }
            return result;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
