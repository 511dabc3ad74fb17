namespace Pembrik.Common.Util;

/// <summary>How full a progress bar is.</summary>
public static class Progress
{
    /// <summary>Part over whole in floating point; an empty whole is no progress rather than a division by zero.</summary>
    public static float Fraction(int part, int whole) => whole > 0 ? (float)part / whole : 0f;
}
