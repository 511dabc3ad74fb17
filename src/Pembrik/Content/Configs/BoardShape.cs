namespace Pembrik.Content.Configs;

/// <summary>The board's cells in columns and rows: the scenes lay it out, content is checked against it.</summary>
public static class BoardShape
{
    public const int Columns = 3;

    public const int Rows = 3;

    public const int Cells = Columns * Rows;
}
