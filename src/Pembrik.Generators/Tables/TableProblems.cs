/*
 * Collects problems from parsing and validation as Roslyn error diagnostics, in the order they are
 * found. The four reporting methods differ only in the descriptor they pass to Add, which builds
 * the location and message. Callers give lines counted from 1, or 0 when there is no line to name.
 */
using System.Collections.Generic;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Pembrik.Generators.Tables;

/// <summary>Problems found in the tables, reported as compile errors that point at the file and row.</summary>
internal sealed class TableProblems
{
    static readonly DiagnosticDescriptor BadRow = Make("PBK001", "Bad component table row");
    static readonly DiagnosticDescriptor BadIndices = Make("PBK002", "Component indices do not run from 0 without gaps");
    static readonly DiagnosticDescriptor BadCount = Make("PBK003", "Component table count mismatch");
    static readonly DiagnosticDescriptor BadLink = Make("PBK004", "Component tables disagree");

    readonly List<Diagnostic> _diagnostics = new List<Diagnostic>();

    public IReadOnlyList<Diagnostic> Diagnostics => _diagnostics;
    public bool Any => _diagnostics.Count > 0;

    public void Row(string path, int line, string message) => Add(BadRow, path, line, message);
    public void Indices(string path, int line, string message) => Add(BadIndices, path, line, message);
    public void Count(string path, int line, string message) => Add(BadCount, path, line, message);
    public void Link(string path, int line, string message) => Add(BadLink, path, line, message);

    void Add(DiagnosticDescriptor descriptor, string path, int line, string message)
    {
        var position = new LinePosition(line > 0 ? line - 1 : 0, 0);
        var location = Location.Create(path, default(TextSpan), new LinePositionSpan(position, position));
        var fileName = System.IO.Path.GetFileName(path);
        // These three fill the descriptor's format in order; the text shows the line as the caller
        // gave it.
        _diagnostics.Add(Diagnostic.Create(descriptor, location, fileName, line, message));
    }

    static DiagnosticDescriptor Make(string id, string title) =>
        new DiagnosticDescriptor(id, title, "{0} line {1}: {2}", "Pembrik.Model", DiagnosticSeverity.Error, true);
}
