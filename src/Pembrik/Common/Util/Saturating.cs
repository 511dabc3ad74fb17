namespace Pembrik.Common.Util;

/// <summary>Whole-number sums that stop at the ends of the 32-bit range instead of wrapping round to the other sign.</summary>
public static class Saturating
{
    public static int Add(int a, int b) => Clamp((long)a + b);

    public static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    /// <summary>Rounds half to even and clamps; NaN counts as 0.</summary>
    public static int Round(double value) =>
        double.IsNaN(value) ? 0 : (int)Math.Clamp(Math.Round(value, MidpointRounding.ToEven), int.MinValue, int.MaxValue);
}
