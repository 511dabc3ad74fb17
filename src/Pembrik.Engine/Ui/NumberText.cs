using System.Globalization;

namespace Pembrik.Engine.Ui;

/// <summary>Numbers as labels show them: always in the invariant culture, so "1,234.5" never becomes "1.234,5".</summary>
public static class NumberText
{
    public static string Format(long value, string? format = null) => value.ToString(format, CultureInfo.InvariantCulture);

    public static string Format(double value, string? format = null) => value.ToString(format, CultureInfo.InvariantCulture);
}
