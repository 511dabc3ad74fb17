using System.Globalization;
using Pembrik.Common.Events;
using Pembrik.Engine.Diagnostics;

namespace Pembrik.Common.Storage;

/// <summary>
/// What every storage back end shares: the events, the one-argument getters, dates, and the in-memory
/// object table that is boxed to JSON on save and read back on load.
/// </summary>
public abstract class StorageBase : IStorageService
{
    public const string ObjectsKey = "__objects";

    protected readonly Dictionary<string, object?> _storage = new(StringComparer.Ordinal);
    protected readonly HashSet<string> _objects = new(StringComparer.Ordinal);

    // Object keys whose held value is still the stored entry text, because its type was not allowed.
    protected readonly HashSet<string> _unresolved = new(StringComparer.Ordinal);
    private readonly StorableTypes _storableTypes;

    protected StorageBase(StorableTypes storableTypes)
    {
        _storableTypes = storableTypes;
    }

    public BetterEvent Saving { get; } = new(EventCapacity.Default);

    public BetterEvent Loaded { get; } = new(EventCapacity.Default);

    public abstract void SetDontSync(string key);

    public abstract bool HasKey(string key);

    public bool GetBool(string key) => GetBool(key, false);

    public abstract bool GetBool(string key, bool defaultValue);

    public abstract void SetBool(string key, bool value);

    public int GetInt(string key) => GetInt(key, 0);

    public abstract int GetInt(string key, int defaultValue);

    public abstract void SetInt(string key, int value);

    public long GetLong(string key) => GetLong(key, 0L);

    public abstract long GetLong(string key, long defaultValue);

    public abstract void SetLong(string key, long value);

    public float GetFloat(string key) => GetFloat(key, 0f);

    public abstract float GetFloat(string key, float defaultValue);

    public abstract void SetFloat(string key, float value);

    public string GetString(string key) => GetString(key, string.Empty);

    public abstract string GetString(string key, string defaultValue);

    public abstract void SetString(string key, string value);

    public abstract void SetStringList(string key, IReadOnlyList<string> value);

    public abstract List<string>? GetStringList(string key);

    public void SetDate(string key, DateTime date) => SetLong(key, date.Ticks);

    public DateTime GetDate(string key)
    {
        var ticks = GetLong(key);
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
        {
            DebugLog.Warning($"Storage key \"{key}\" holds {ticks}, which is no date; reading the earliest date");
            return new DateTime(0);
        }
        return new DateTime(ticks);
    }

    public void SetObject(string key, object value)
    {
        _objects.Add(key);
        _unresolved.Remove(key);
        _storage[key] = value;
    }

    public T? GetObject<T>(string key) => GetObject(key, default(T));

    /// <summary>
    /// The held value as a T. A boxed text that could not be unboxed at load time is read back here
    /// when its stored type is exactly the T the caller asks for.
    /// </summary>
    public T? GetObject<T>(string key, T? defaultValue)
    {
        if (!_storage.TryGetValue(key, out var value) || value == null)
        {
            return defaultValue;
        }
        if (_unresolved.Contains(key) && value is string text && ObjectBoxing.ReadEntry(text) is { } entry && entry.Type == StorableTypes.NameOf(typeof(T)))
        {
            if (ObjectBoxing.Deserialize(entry.Json, typeof(T)) is T unboxed)
            {
                _storage[key] = unboxed;
                _unresolved.Remove(key);
                return unboxed;
            }
            return defaultValue;
        }
        if (value is T typed)
        {
            return typed;
        }
        try
        {
            return (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            return defaultValue;
        }
    }

    /// <summary>The held value when it is a T; none when held but of another type; the default when absent.</summary>
    public T? GetClassObject<T>(string key, T? defaultValue) where T : class =>
        _storage.TryGetValue(key, out var value) ? value as T : defaultValue;

    public void DeleteKey(string key)
    {
        _storage.Remove(key);
        _objects.Remove(key);
        _unresolved.Remove(key);
    }

    public virtual void Clear()
    {
        _storage.Clear();
        _objects.Clear();
        _unresolved.Clear();
    }

    public bool SaveImmiediate() => Save(true);

    public bool Save() => Save(false);

    protected abstract bool Save(bool immiediate);

    public abstract void Load(bool isCloudSync);

    /// <summary>The object keys in a fixed order, so two saves of the same table write the same text.</summary>
    protected IEnumerable<string> ObjectKeys => _objects.Order(StringComparer.Ordinal);

    /// <summary>Turns every boxed text held under an object key back into its object, where its type is allowed.</summary>
    protected void UnboxObjects()
    {
        foreach (var key in _objects)
        {
            if (_unresolved.Contains(key) && _storage.TryGetValue(key, out var held) && held is string text)
            {
                var unboxed = ObjectBoxing.UnboxObject(text, _storableTypes);
                if (unboxed != null)
                {
                    _storage[key] = unboxed;
                    _unresolved.Remove(key);
                }
                else
                {
                    DebugLog.Warning($"Storage kept the object under \"{key}\" as text: its type is unknown or not allowed");
                }
            }
        }
    }
}
