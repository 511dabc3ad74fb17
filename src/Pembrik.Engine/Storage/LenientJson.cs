using System.Text.Json;

namespace Pembrik.Engine.Storage;

/// <summary>Reads hand-edited content files: comments and trailing commas are allowed.</summary>
public static class LenientJson
{
    /// <summary>The parse options of every hand-edited file, for callers that parse bytes or report errors their own way.</summary>
    public static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Parses the text; a syntax error is turned into the caller's own exception by <paramref name="fail"/>.</summary>
    public static JsonDocument Parse(string json, Func<JsonException, Exception> fail)
    {
        try
        {
            return JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            throw fail(e);
        }
    }
}
