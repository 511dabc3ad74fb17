using System.Globalization;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Storage;

namespace Pembrik.Common.Storage;

/// <summary>
/// Reads of stored values that a hand edit or an older build may have put out of range: such a value is read as
/// the nearest sane one, and a warning names the key, so one odd number never stops the game.
/// </summary>
public static class SaneStoredValues
{
    /// <summary>The stored int, or <paramref name="minimum"/> when it is below it.</summary>
    public static int GetIntAtLeast(this IStorageService storage, string key, int defaultValue, int minimum) =>
        storage.GetIntWithin(key, defaultValue, minimum, int.MaxValue);

    /// <summary>
    /// The stored int held within the range (both ends allowed). A value out of it is replaced by the sane one, so
    /// the warning is given once and the next save keeps the sane value.
    /// </summary>
    public static int GetIntWithin(this IStorageService storage, string key, int defaultValue, int minimum, int maximum) =>
        KeptWithin(key, storage.GetInt(key, defaultValue), minimum, maximum, storage.SetInt);

    /// <summary>The stored int held within the range (both ends allowed), replaced by the sane one when out of it.</summary>
    public static int GetIntWithin(this IPlayerSettings settings, string key, int defaultValue, int minimum, int maximum) =>
        KeptWithin(key, settings.GetInt(key, defaultValue), minimum, maximum, settings.SetInt);

    private static int KeptWithin(string key, int stored, int minimum, int maximum, Action<string, int> keep)
    {
        var sane = Within(key, stored, minimum, maximum);
        if (sane != stored)
            keep(key, sane);
        return sane;
    }

    /// <summary>The value held within the range, with a warning naming the key when it was not.</summary>
    public static int Within(string key, int value, int minimum, int maximum) =>
        value < minimum ? Corrected(key, value, minimum) : value > maximum ? Corrected(key, value, maximum) : value;

    /// <summary>The stored float held within the range; one that is no number at all reads as the default.</summary>
    public static float GetFloatWithin(this IStorageService storage, string key, float defaultValue, float minimum, float maximum)
    {
        var value = storage.GetFloat(key, defaultValue);
        if (float.IsNaN(value))
            return Corrected(key, value, defaultValue);
        return value < minimum ? Corrected(key, value, minimum) : value > maximum ? Corrected(key, value, maximum) : value;
    }

    /// <summary>Warns that the stored value of the key is out of range and is read as <paramref name="sane"/>.</summary>
    public static T Corrected<T>(string key, T stored, T sane)
        where T : IFormattable
    {
        DebugLog.Warning(string.Create(CultureInfo.InvariantCulture,
            $"Storage key \"{key}\" holds {stored.ToString(null, CultureInfo.InvariantCulture)}, which is out of range; reading {sane.ToString(null, CultureInfo.InvariantCulture)}"));
        return sane;
    }

}
