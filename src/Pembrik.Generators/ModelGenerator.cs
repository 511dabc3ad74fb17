using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;
using Pembrik.Generators.Emit;
using Pembrik.Generators.Tables;

namespace Pembrik.Generators;

/// <summary>
/// Writes the entity model from the component tables given as additional files (*Components.tsv):
/// lookups, components, entities, contexts, matchers, listener interfaces, event and cleanup systems.
/// Nothing is generated while a table is wrong; each fault is a compile error naming the file and row.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class ModelGenerator : IIncrementalGenerator
{
    /// <summary>The contexts in the order the context set creates them; a table for another context is an error.</summary>
    static readonly string[] ContextOrder = { "Game", "Input", "Meta" };

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var tables = context.AdditionalTextsProvider
            .Where(file => file.Path.EndsWith("Components.tsv", StringComparison.OrdinalIgnoreCase))
            .Select((file, cancel) => (file.Path, Text: file.GetText(cancel)?.ToString() ?? ""))
            .Collect();
        context.RegisterSourceOutput(tables, Generate);
    }

    static void Generate(SourceProductionContext context, ImmutableArray<(string Path, string Text)> files)
    {
        if (files.IsDefaultOrEmpty)
        {
            return;
        }

        var problems = new TableProblems();
        var tables = files.OrderBy(f => f.Path, StringComparer.Ordinal).Select(f => TableParser.Parse(f.Path, f.Text, problems)).ToList();
        foreach (var table in tables.Where(t => t.Name.Length > 0 && Array.IndexOf(ContextOrder, t.Name) < 0))
        {
            problems.Link(table.Path, table.NameLine, "the context must be one of " + string.Join(", ", ContextOrder));
        }

        tables = tables.OrderBy(t => Array.IndexOf(ContextOrder, t.Name)).ToList();
        TableValidator.Validate(tables, problems);
        foreach (var diagnostic in problems.Diagnostics)
        {
            context.ReportDiagnostic(diagnostic);
        }

        if (problems.Any)
        {
            return;
        }

        var usings = tables.SelectMany(t => t.Usings).Concat(new[] { "Pembrik.Engine.Ecs" }).Distinct().OrderBy(u => u, StringComparer.Ordinal).ToArray();
        void Add(string name, string source) => context.AddSource(name + ".g.cs", SourceText.From(source, System.Text.Encoding.UTF8));

        Add("Components", ComponentEmitter.EmitComponents(tables.SelectMany(t => t.Rows), usings));
        Add("SharedEntities", ContextsEmitter.EmitSharedInterfaces(tables, usings));
        Add("Contexts.Indexes", ContextsEmitter.EmitIndexes(tables, usings));
        foreach (var table in tables)
        {
            Add(table.Name + ".Lookup", LookupEmitter.Emit(table, usings));
            Add(table.Name + ".Entity", EntityEmitter.Emit(table, usings));
            Add(table.Name + ".Context", ContextEmitter.Emit(table, usings));
            Add(table.Name + ".Matcher", MatcherEmitter.Emit(table, usings));
            Add(table.Name + ".Cleanup", CleanupEmitter.Emit(table, usings));
            Add(table.Name + ".Listeners", ComponentEmitter.EmitListenerInterfaces(table, usings));
            Add(table.Name + ".Events", EventEmitter.Emit(table, usings));
        }
    }
}
