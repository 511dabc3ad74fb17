using System.Globalization;
using CsvHelper;
using CsvHelper.Configuration;

namespace Pembrik.Content.Csv;

/// <summary>A reference cell that cannot be resolved, named by its file, row and column.</summary>
public sealed class CsvCellException(string file, int row, string column, string problem)
    : Exception($"{file}, row {row}, column '{column}': {problem}")
{
    public string File { get; } = file;
    public int Row { get; } = row;
    public string Column { get; } = column;
}

/// <summary>
/// Reads the reference columns of a spreadsheet export: each non-empty cell of a listed column is resolved, by
/// the column's property type, through the reference deserializer. A cell without a strategy, or naming
/// nothing, stops the read with an error naming the cell; an empty cell is no reference.
/// </summary>
public sealed class CsvReferenceReader(ReferenceDeserializer deserializer)
{
    private static readonly CsvConfiguration Format = new(CultureInfo.InvariantCulture) { HasHeaderRecord = true };

    /// <summary>The resolved references of every data row, by column, in file order.</summary>
    /// <param name="referenceColumns">The columns to resolve, each with the type name of its property.</param>
    public IReadOnlyList<IReadOnlyDictionary<string, object?>> Read(string fileName, TextReader text, IReadOnlyDictionary<string, string> referenceColumns)
    {
        using var csv = new CsvReader(text, Format);
        if (!csv.Read() || !csv.ReadHeader())
        {
            return [];
        }
        var header = csv.HeaderRecord ?? [];
        foreach (var column in referenceColumns.Keys)
        {
            if (Array.IndexOf(header, column) < 0)
            {
                throw new CsvCellException(fileName, 1, column, "the header has no such column");
            }
        }
        var rows = new List<IReadOnlyDictionary<string, object?>>();
        while (csv.Read())
        {
            // Row numbers count the file's records as a spreadsheet shows them: the header is row 1.
            var rowNumber = rows.Count + 2;
            var row = new Dictionary<string, object?>(StringComparer.Ordinal);
            foreach (var (column, propertyType) in referenceColumns)
            {
                row[column] = Resolve(fileName, rowNumber, column, propertyType, csv.GetField(column) ?? "");
            }
            rows.Add(row);
        }
        return rows;
    }

    private object? Resolve(string file, int row, string column, string propertyType, string cell)
    {
        if (cell.Length == 0)
        {
            return null;
        }
        object? reference;
        try
        {
            reference = deserializer.GetReference(propertyType, cell);
        }
        catch (MissingStrategyException e)
        {
            throw new CsvCellException(file, row, column, e.Message);
        }
        return reference ?? throw new CsvCellException(file, row, column, $"no {propertyType} is named '{cell}'");
    }
}
