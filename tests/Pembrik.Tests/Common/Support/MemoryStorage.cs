/*
 * Keeps settings in the Values dictionary in simple forms: bools as 0 or 1, longs as
 * culture-independent decimal text, string lists as JSON text. Getters cast back to the form the
 * setter used, so reading a key in another form, such as a float as an int, throws
 * InvalidCastException. Nothing is persisted: Save and Load raise their events, and Save also
 * counts.
 */
using System.Globalization;
using Pembrik.Common.Storage;

namespace Pembrik.Tests.Common.Support;

/// <summary>A storage held in a dictionary, for services that only need some key/value store.</summary>
public sealed class MemoryStorage() : StorageBase(new StorableTypes())
{
    public Dictionary<string, object> Values { get; } = new();

    public int SaveCount { get; private set; }

    public override void SetDontSync(string key)
    {
    }

    public override bool HasKey(string key) => Values.ContainsKey(key);

    public override bool GetBool(string key, bool defaultValue) => Values.TryGetValue(key, out var v) ? (int)v != 0 : defaultValue;

    public override void SetBool(string key, bool value) => Values[key] = value ? 1 : 0;

    public override int GetInt(string key, int defaultValue) => Values.TryGetValue(key, out var v) ? (int)v : defaultValue;

    public override void SetInt(string key, int value) => Values[key] = value;

    /// <summary>
    /// The default covers only a missing key; text that is not a number makes long.Parse throw.
    /// </summary>
    public override long GetLong(string key, long defaultValue) =>
        Values.TryGetValue(key, out var v) ? long.Parse((string)v, CultureInfo.InvariantCulture) : defaultValue;

    public override void SetLong(string key, long value) => Values[key] = value.ToString(CultureInfo.InvariantCulture);

    public override float GetFloat(string key, float defaultValue) => Values.TryGetValue(key, out var v) ? (float)v : defaultValue;

    public override void SetFloat(string key, float value) => Values[key] = value;

    public override string GetString(string key, string defaultValue) => Values.TryGetValue(key, out var v) ? (string)v : defaultValue;

    public override void SetString(string key, string value) => Values[key] = value;

    public override void SetStringList(string key, IReadOnlyList<string> value) => Values[key] = StoredJson.StringArray(value);

    public override List<string>? GetStringList(string key) => Values.TryGetValue(key, out var v) ? StoredJson.ParseStringArray((string)v) : null;

    /// <summary>
    /// Values is already in memory, so there is nothing to read and isCloudSync makes no
    /// difference.
    /// </summary>
    public override void Load(bool isCloudSync) => Loaded.Invoke();

    protected override bool Save(bool immiediate)
    {
        // Raised before the count goes up, so a handler that reads SaveCount sees the number of
        // earlier saves.
        Saving.Invoke();
        SaveCount++;
        return true;
    }
}
