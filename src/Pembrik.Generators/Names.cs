using Microsoft.CodeAnalysis.CSharp;

namespace Pembrik.Generators;

/// <summary>The naming rules of the generated members.</summary>
internal static class Names
{
    public static string LowerFirst(string name) =>
        name.Length == 0 ? name : char.ToLowerInvariant(name[0]) + name.Substring(1);

    public static string UpperFirst(string name) =>
        name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name.Substring(1);

    /// <summary>An identifier that is safe to emit even when it spells a keyword.</summary>
    public static string Id(string name) =>
        SyntaxFacts.GetKeywordKind(name) != SyntaxKind.None ? "@" + name : name;

    public static string Parameter(string fieldName) => "new" + UpperFirst(fieldName);

    public static bool IsIdentifier(string text) => SyntaxFacts.IsValidIdentifier(text);
}
