/*
 * Turns the text of one table into a ContextTable in a single pass over its lines. Parse sorts
 * each line into blank, directive, header or row, and hands directives to ParseDirective and rows
 * to ParseRow, which passes the fields, cleanup and events cells on to their own helpers. Nothing
 * here throws for a malformed table: each fault goes to the shared TableProblems with its line,
 * and reading continues, so one run reports many faults. Checks that need more than one row are
 * left to TableValidator.
 */
using System;
using System.Collections.Generic;

namespace Pembrik.Generators.Tables;

/// <summary>
/// Reads one tab-separated component table. Lines starting with '#' are comments or directives
/// (#context, #expect, #using); the first other line is the column header.
/// </summary>
internal static class TableParser
{
    /// <summary>
    /// The order is part of the format: ParseRow reads cells by position, so moving a name here
    /// means changing the numbers there, such as 7 for cleanup.
    /// </summary>
    static readonly string[] Columns =
    {
        "index", "name", "class", "kind", "fields", "unique", "prefix", "cleanup", "events", "entityIndex", "shared",
    };

    public static ContextTable Parse(string path, string text, TableProblems problems)
    {
        var table = new ContextTable(path);
        // Line ends are made uniform first; a leftover carriage return would stick to the last
        // header cell and fail the exact comparison below.
        var lines = text.Replace("\r\n", "\n").Split('\n');
        var headerSeen = false;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var lineNumber = i + 1;
            // A line of nothing but tabs counts as blank too, and is skipped rather than reported
            // as a row of empty cells.
            if (line.Trim().Length == 0)
            {
                continue;
            }

            // The '#' must be the very first character; with a space before it the line is read as
            // a header or row.
            if (line.StartsWith("#", StringComparison.Ordinal))
            {
                ParseDirective(table, line, lineNumber, problems);
                continue;
            }

            var cells = line.Split('\t');
            if (!headerSeen)
            {
                headerSeen = true;
                // The names must match exactly, without trimming, and in order. A mismatch is
                // reported but the line is still consumed as the header, so the rows after it are
                // read as usual.
                if (string.Join(",", cells) != string.Join(",", Columns))
                {
                    problems.Row(path, lineNumber, "the header must name the columns " + string.Join(", ", Columns));
                }

                continue;
            }

            // Null means the row had no usable position, through a wrong cell count or a bad
            // index; the problem has already been reported.
            var row = ParseRow(table, cells, lineNumber, problems);
            if (row != null)
            {
                table.Rows.Add(row);
            }
        }

        if (table.Name.Length == 0)
        {
            problems.Row(path, 1, "the table has no '#context Name' line");
        }

        return table;
    }

    static void ParseDirective(ContextTable table, string line, int lineNumber, TableProblems problems)
    {
        // The space is part of each keyword, so '#contexts' or an unknown word matches no branch
        // and passes as a comment. A second '#context' line replaces the name and line of the
        // first.
        if (line.StartsWith("#context ", StringComparison.Ordinal))
        {
            table.Name = line.Substring("#context ".Length).Trim();
            table.NameLine = lineNumber;
            if (!Names.IsIdentifier(table.Name))
            {
                problems.Row(table.Path, lineNumber, "'" + table.Name + "' is not a context name");
            }
        }
        else if (line.StartsWith("#using ", StringComparison.Ordinal))
        {
            table.Usings.Add(line.Substring("#using ".Length).Trim());
        }
        else if (line.StartsWith("#expect ", StringComparison.Ordinal))
        {
            // Counts from several '#expect' lines add up in one dictionary, while the line kept
            // for later messages is that of the last one.
            table.ExpectLine = lineNumber;
            foreach (var pair in line.Substring("#expect ".Length).Split(new[] { ' ' }, StringSplitOptions.RemoveEmptyEntries))
            {
                // For 'components=18' the parts are 'components' and '18', which stores 18 under
                // 'components'. 'components=' fails on the number and 'a=b=1' on having three
                // parts; the other pairs on the line are still read.
                var parts = pair.Split('=');
                if (parts.Length != 2 || !int.TryParse(parts[1], out var count))
                {
                    problems.Row(table.Path, lineNumber, "'" + pair + "' is not a count such as components=18");
                    continue;
                }

                table.Expected[parts[0]] = count;
            }
        }
    }

    static ComponentRow? ParseRow(ContextTable table, string[] cells, int line, TableProblems problems)
    {
        // With a cell missing or extra, the positions no longer match the columns, so nothing in
        // the row can be relied on and it is dropped whole.
        if (cells.Length != Columns.Length)
        {
            problems.Row(table.Path, line, "expected " + Columns.Length + " tab-separated cells, found " + cells.Length);
            return null;
        }

        var row = new ComponentRow(table, line);
        // Binds the file and line once, so the cell helpers need to supply only the message.
        void Fail(string message) => problems.Row(table.Path, line, message);

        // Gives the trimmed cell, or null for '-' and for a blank one; the optional columns treat
        // both as not set.
        string? Cell(int column) => cells[column].Trim() == "-" || cells[column].Trim().Length == 0 ? null : cells[column].Trim();

        // The index is the one value a row cannot do without, because the validator sorts and
        // checks rows by it. Zero is allowed, since numbering starts there.
        if (!int.TryParse(cells[0].Trim(), out var index) || index < 0)
        {
            Fail("index '" + cells[0] + "' is not a non-negative integer");
            return null;
        }

        row.Index = index;
        row.Name = cells[1].Trim();
        row.ClassName = cells[2].Trim();
        if (!Names.IsIdentifier(row.Name))
        {
            Fail("name '" + row.Name + "' is not an identifier");
        }

        if (!Names.IsIdentifier(row.ClassName))
        {
            Fail("class '" + row.ClassName + "' is not an identifier");
        }

        // The kind must be settled before the remaining cells, because the rules for fields,
        // prefix, entity index and shared interface depend on it.
        switch (cells[3].Trim())
        {
            case "value": row.Kind = ComponentKind.Value; break;
            case "flag": row.Kind = ComponentKind.Flag; break;
            case "listener": row.Kind = ComponentKind.Listener; break;
            default:
                // Keep the row for the index checks, but judge nothing else of it.
                Fail("kind '" + cells[3] + "' must be value, flag or listener");
                return row;
        }

        ParseFields(row, Cell(4), Fail);

        var unique = Cell(5);
        if (unique != null && unique != "unique")
        {
            Fail("unique must be 'unique' or '-'");
        }

        // Any text other than '-' marks the row as unique, even when it was just reported, so a
        // misspelt cell does not also upset the declared count of unique components.
        row.Unique = unique != null;
        row.FlagPrefix = Cell(6);
        if (row.FlagPrefix != null && (row.Kind != ComponentKind.Flag || !Names.IsIdentifier(row.FlagPrefix)))
        {
            Fail("a flag prefix is an identifier and only flags have one");
        }

        ParseCleanup(row, Cell(7), Fail);
        ParseEvents(row, Cell(8), Fail);

        row.EntityIndex = Cell(9);
        // This must come after ParseFields, since it counts the fields that were parsed. 'x: int'
        // can carry an index; 'x: int;y: int' cannot.
        if (row.EntityIndex != null && (row.Kind != ComponentKind.Value || row.Fields.Count != 1 || !Names.IsIdentifier(row.EntityIndex)))
        {
            Fail("an entity index needs a value component with exactly one field, and an identifier as its name");
        }

        row.SharedInterface = Cell(10);
        if (row.SharedInterface != null && (row.Kind != ComponentKind.Value || !Names.IsIdentifier(row.SharedInterface)))
        {
            Fail("a shared interface needs a value component and an identifier as its name");
        }

        // This comes last because it needs the parsed uniqueness, cleanup and events. A cleanup or
        // event cell that failed to parse left nothing on the row, so it is not reported again
        // here.
        if (row.Kind == ComponentKind.Listener && (row.Unique || row.Cleanup != CleanupKind.None || row.Events.Count > 0))
        {
            Fail("a listener component is not unique, has no cleanup and raises no events");
        }

        // A faulty row still holds its index, so one bad cell does not also report a gap and a wrong count.
        return row;
    }

    /// <summary>
    /// Only a value component may have fields and it must have some; the two checks before the loop
    /// enforce both directions.
    /// </summary>
    static void ParseFields(ComponentRow row, string? text, Action<string> fail)
    {
        if (text == null)
        {
            if (row.Kind == ComponentKind.Value)
            {
                fail("a value component needs fields");
            }

            return;
        }

        if (row.Kind != ComponentKind.Value)
        {
            fail("only value components declare fields (a listener's list is implied)");
            return;
        }

        foreach (var part in text.Split(';'))
        {
            // Splitting at the first colon leaves later ones in the type: 'target:
            // global::Game.Id' gives the name 'target' and the type 'global::Game.Id'.
            var colon = part.IndexOf(':');
            var name = colon < 0 ? "" : part.Substring(0, colon).Trim();
            var type = colon < 0 ? "" : part.Substring(colon + 1).Trim();
            // An absent colon leaves both strings empty and so fails here, as does the empty part
            // after a trailing ';'. Reading stops at the first bad field, and those before it stay
            // on the row.
            if (!Names.IsIdentifier(name) || type.Length == 0)
            {
                fail("field '" + part.Trim() + "' must read 'name: Type'");
                return;
            }

            row.Fields.Add(new Field(name, type));
        }
    }

    static void ParseCleanup(ComponentRow row, string? text, Action<string> fail)
    {
        if (text == null)
        {
            return;
        }

        var parts = text.Split('@');
        if (parts.Length != 2 || !int.TryParse(parts[1], out var order) || (parts[0] != "destroy" && parts[0] != "remove"))
        {
            fail("cleanup '" + text + "' must read destroy@N or remove@N");
            return;
        }

        row.Cleanup = parts[0] == "destroy" ? CleanupKind.Destroy : CleanupKind.Remove;
        row.CleanupOrder = order;
    }

    static void ParseEvents(ComponentRow row, string? text, Action<string> fail)
    {
        if (text == null)
        {
            return;
        }

        // Events are separated by spaces, and a faulty one is skipped without losing the others in
        // the cell.
        foreach (var token in text.Split(new[] { ' ' }, StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split('@');
            if (parts.Length != 2 || !int.TryParse(parts[1], out var order))
            {
                fail("event '" + token + "' must read Name@N");
                continue;
            }

            var name = parts[0];
            // For the component Position, 'AnyPositionRemoved@3' loses 'Any', then 'Removed', and
            // leaves 'Position' with both flags set and order 3. The comparison with row.Name
            // keeps a component that is itself called AnyKey from having its plain event 'AnyKey'
            // cut to 'Key'.
            var isAny = name.StartsWith("Any", StringComparison.Ordinal) && name != row.Name;
            var core = isAny ? name.Substring(3) : name;
            // The same guard for the ending: for a component called TargetRemoved, the event
            // 'TargetRemoved' is its plain event.
            var isRemoved = core.EndsWith("Removed", StringComparison.Ordinal) && core != row.Name;
            if (isRemoved)
            {
                core = core.Substring(0, core.Length - "Removed".Length);
            }

            if (core != row.Name)
            {
                fail("event '" + name + "' must be the component's name, optionally with 'Any' before and 'Removed' after");
                continue;
            }

            // The event gets the full name with its affixes, not the core, because the validator
            // finds the listener row by that name.
            row.Events.Add(new EventDef(name, order, isAny, isRemoved, row));
        }
    }
}
