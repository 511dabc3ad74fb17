/*
 * Runs after parsing, on all tables together, and both checks and completes them. Validate first
 * takes each table alone: it sorts the rows, then checks indices, names, orders and counts, and
 * ties each event to its listener row. Only then does it compare tables with each other, for event
 * names and shared classes. Every check reports to the same TableProblems and lets the next one
 * run. The sorted rows and the event links stay in the tables for later use.
 */
using System.Collections.Generic;
using System.Linq;

namespace Pembrik.Generators.Tables;

/// <summary>
/// Checks the tables as a whole: indices from 0 without gaps, the declared counts, event and cleanup
/// orders, events matched with their listener rows, and components shared between contexts.
/// </summary>
internal static class TableValidator
{
    public static void Validate(IReadOnlyList<ContextTable> tables, TableProblems problems)
    {
        var contextNames = new HashSet<string>();
        foreach (var table in tables)
        {
            // Empty names are left out, since the parser has already reported them and two
            // nameless tables are not a clash.
            if (table.Name.Length > 0 && !contextNames.Add(table.Name))
            {
                problems.Link(table.Path, table.NameLine, "a second table declares the context '" + table.Name + "'");
            }

            // Sorts the table's own list in place. CheckIndices depends on this order.
            table.Rows.Sort((a, b) => a.Index.CompareTo(b.Index));
            CheckIndices(table, problems);
            CheckNames(table, problems);
            LinkListeners(table, problems);
            // Cleanup and event orders are two separate sequences, each across the whole table and
            // each starting at 1.
            CheckOrder(table, "cleanup", table.Rows.Where(r => r.Cleanup != CleanupKind.None).Select(r => (r.CleanupOrder, r.Line)), problems);
            CheckOrder(table, "event", table.Rows.SelectMany(r => r.Events.Select(e => (e.Order, r.Line))), problems);
            CheckCounts(table, problems);
        }

        CheckEventNames(tables, problems);
        CheckShared(tables, problems);
    }

    /// <summary>
    /// Walks the sorted rows with the next index due. For 0, 1, 1, 4 the second 1 is below the 2
    /// now due and is a repeat; then 4 is above it, so 2 to 3 are missing and 5 is due next.
    /// </summary>
    static void CheckIndices(ContextTable table, TableProblems problems)
    {
        var expected = 0;
        foreach (var row in table.Rows)
        {
            if (row.Index < expected)
            {
                problems.Indices(table.Path, row.Line, "index " + row.Index + " is used twice");
            }
            else if (row.Index > expected)
            {
                problems.Indices(table.Path, row.Line, "indices " + expected + " to " + (row.Index - 1) + " are missing before " + row.Name);
                // Counting resumes after the row found, so one gap is reported once and not again
                // for each row behind it.
                expected = row.Index + 1;
            }
            else
            {
                expected++;
            }
        }
    }

    static void CheckNames(ContextTable table, TableProblems problems)
    {
        var names = new HashSet<string>();
        var classes = new HashSet<string>();
        foreach (var row in table.Rows)
        {
            if (!names.Add(row.Name))
            {
                problems.Row(table.Path, row.Line, "the component name " + row.Name + " is used twice");
            }

            if (!classes.Add(row.ClassName))
            {
                problems.Row(table.Path, row.Line, "the class " + row.ClassName + " is used twice");
            }
        }
    }

    /// <summary>
    /// Joins each event to the listener row named after it, one to one. For the event
    /// AnyPositionRemoved that row must be called AnyPositionRemovedListener.
    /// </summary>
    static void LinkListeners(ContextTable table, TableProblems problems)
    {
        var listeners = table.Rows.Where(r => r.Kind == ComponentKind.Listener).ToDictionary(r => r.Name);
        foreach (var row in table.Rows)
        {
            foreach (var ev in row.Events)
            {
                if (!listeners.TryGetValue(ev.Name + "Listener", out var listener))
                {
                    problems.Link(table.Path, row.Line, "event " + ev.Name + " has no listener row " + ev.Name + "Listener");
                    continue;
                }

                // The first event to claim a listener keeps it; a later one is reported and gets
                // no listener.
                if (listener.ListenerOf != null)
                {
                    problems.Link(table.Path, row.Line, "the listener row " + listener.Name + " serves two events");
                    continue;
                }

                // Both directions are set together; the check for unused listeners below relies on
                // ListenerOf.
                ev.Listener = listener;
                listener.ListenerOf = ev;
            }
        }

        // Unclaimed listeners are known only once the events of all rows have been tried.
        foreach (var listener in listeners.Values.Where(l => l.ListenerOf == null))
        {
            problems.Link(table.Path, listener.Line, "no event uses the listener row " + listener.Name);
        }
    }

    static void CheckOrder(ContextTable table, string what, IEnumerable<(int Order, int Line)> entries, TableProblems problems)
    {
        // After sorting, position i must hold order i + 1. Orders 1, 2, 4 fail at the third place,
        // with 4 where 3 belongs; 1, 1 fails at the second. An empty sequence passes.
        var sorted = entries.OrderBy(e => e.Order).ToList();
        for (var i = 0; i < sorted.Count; i++)
        {
            if (sorted[i].Order != i + 1)
            {
                problems.Indices(table.Path, sorted[i].Line, "the " + what + " order must run from 1 without gaps or repeats; found " + sorted[i].Order + " where " + (i + 1) + " belongs");
                // One slip shifts the entries after it, so only the first is reported.
                return;
            }
        }
    }

    static void CheckCounts(ContextTable table, TableProblems problems)
    {
        // These keys are the names the '#expect' line must use. The counts include faulty rows the
        // parser kept, but not those it dropped.
        var actual = new Dictionary<string, int>
        {
            ["components"] = table.Rows.Count,
            ["unique"] = table.Rows.Count(r => r.Unique),
            ["cleanup"] = table.Rows.Count(r => r.Cleanup != CleanupKind.None),
            ["events"] = table.Rows.Sum(r => r.Events.Count),
        };
        foreach (var key in actual.Keys)
        {
            if (!table.Expected.TryGetValue(key, out var expected))
            {
                problems.Count(table.Path, table.ExpectLine, "the '#expect' line gives no " + key + "= count");
            }
            else if (expected != actual[key])
            {
                problems.Count(table.Path, table.ExpectLine, "expected " + expected + " " + key + ", the table has " + actual[key]);
            }
        }
    }

    static void CheckEventNames(IReadOnlyList<ContextTable> tables, TableProblems problems)
    {
        var seen = new HashSet<string>();
        foreach (var table in tables)
        {
            foreach (var row in table.Rows)
            {
                // The filter does the recording: Add returns false for a name already seen, so
                // just the repeats reach the loop body, while new names are stored in passing.
                foreach (var ev in row.Events.Where(e => !seen.Add(e.Name)))
                {
                    problems.Link(table.Path, row.Line, "the event name " + ev.Name + " is used by two contexts");
                }
            }
        }
    }

    /// <summary>A class in several contexts is one class: its rows must agree, and a shared interface must name one class.</summary>
    static void CheckShared(IReadOnlyList<ContextTable> tables, TableProblems problems)
    {
        var byClass = new Dictionary<string, ComponentRow>();
        var byInterface = new Dictionary<string, ComponentRow>();
        foreach (var row in tables.SelectMany(t => t.Rows))
        {
            // The first row met for a class is the reference for later ones. A row that differs is
            // reported but does not replace it, so a third row is still compared with the first.
            if (byClass.TryGetValue(row.ClassName, out var first) && !SameShape(first, row))
            {
                problems.Link(row.Table.Path, row.Line, "the class " + row.ClassName + " is declared differently in " + first.Table.Name);
            }
            else if (first == null)
            {
                byClass[row.ClassName] = row;
            }

            if (row.SharedInterface == null)
            {
                continue;
            }

            // Several rows may name the same interface as long as they share one class, as happens
            // when a component appears in several contexts.
            if (byInterface.TryGetValue(row.SharedInterface, out var other) && other.ClassName != row.ClassName)
            {
                problems.Link(row.Table.Path, row.Line, row.SharedInterface + " already stands for " + other.ClassName);
            }
            else if (other == null)
            {
                byInterface[row.SharedInterface] = row;
            }
        }
    }

    /// <summary>
    /// Index, uniqueness, cleanup and events are not compared, so they may differ by context.
    /// Fields must match in number, order and spelling: types are compared as text, so 'int' and
    /// 'System.Int32' differ.
    /// </summary>
    static bool SameShape(ComponentRow a, ComponentRow b) =>
        a.Name == b.Name && a.Kind == b.Kind && a.SharedInterface == b.SharedInterface &&
        a.Fields.Select(f => f.Name + ":" + f.Type).SequenceEqual(b.Fields.Select(f => f.Name + ":" + f.Type));
}
