namespace Pembrik.Common.Framework;

/// <summary>A position on an integer grid; on the board X is the column and Y the row.</summary>
public readonly record struct Vector2Int(int X, int Y);
