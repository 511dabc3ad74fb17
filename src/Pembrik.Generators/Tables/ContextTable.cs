/*
 * Holds one context's table on its way from the parser, which fills it line by line, to the
 * validator, which sorts and checks its rows.
 */
using System.Collections.Generic;

namespace Pembrik.Generators.Tables;

/// <summary>The parsed description table of one context.</summary>
internal sealed class ContextTable
{
    public ContextTable(string path)
    {
        Path = path;
    }

    public string Path { get; }
    public string Name { get; set; } = "";
    /// <summary>
    /// Counted from 1; 0 means no '#context' line was read.
    /// </summary>
    public int NameLine { get; set; }
    public List<string> Usings { get; } = new List<string>();
    public Dictionary<string, int> Expected { get; } = new Dictionary<string, int>();
    public int ExpectLine { get; set; }
    public List<ComponentRow> Rows { get; } = new List<ComponentRow>();

    /// <summary>
    /// The derived names are built from Name on every read, so they follow a later change to it.
    /// </summary>
    public string EntityClass => Name + "Entity";
    public string ContextClass => Name + "Context";
    public string Lookup => Name + "ComponentsLookup";
    public string MatcherClass => Name + "Matcher";
    public string ContextsField => Names.LowerFirst(Name);
}
