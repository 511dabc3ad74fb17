using System.Globalization;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Storage;

namespace Pembrik.Common.Storage;

/// <summary>
/// The storage over the stored player settings. Values other than objects go into the settings at
/// once and reach the disk with the next save; objects are written by the save, and read back (index
/// and entries) when the storage is created, so they survive a restart.
/// </summary>
public sealed class LocalPrefsStorage : StorageBase
{
    private readonly IPlayerSettings _settings;

    public LocalPrefsStorage(IPlayerSettings settings, StorableTypes storableTypes)
        : base(storableTypes)
    {
        _settings = settings;
        Load(false);
    }

    public override void SetDontSync(string key)
    {
    }

    public override bool HasKey(string key) => _settings.HasKey(key);

    public override bool GetBool(string key, bool defaultValue) =>
        _settings.HasKey(key) ? Read(key, defaultValue, () => _settings.GetInt(key) != 0) : defaultValue;

    public override void SetBool(string key, bool value) => _settings.SetInt(key, value ? 1 : 0);

    public override int GetInt(string key, int defaultValue) => Read(key, defaultValue, () => _settings.GetInt(key, defaultValue));

    public override void SetInt(string key, int value) => _settings.SetInt(key, value);

    /// <summary>Longs are decimal text; a damaged text reads as the default rather than failing the caller.</summary>
    public override long GetLong(string key, long defaultValue)
    {
        if (!_settings.HasKey(key))
        {
            return defaultValue;
        }
        var text = GetString(key);
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }
        DebugLog.Warning($"Storage key \"{key}\" holds \"{text}\", which is no whole number; reading {defaultValue}");
        return defaultValue;
    }

    public override void SetLong(string key, long value) => _settings.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public override float GetFloat(string key, float defaultValue) => Read(key, defaultValue, () => _settings.GetFloat(key, defaultValue));

    public override void SetFloat(string key, float value) => _settings.SetFloat(key, value);

    public override string GetString(string key, string defaultValue) => Read(key, defaultValue, () => _settings.GetString(key, defaultValue));

    public override void SetString(string key, string value) => _settings.SetString(key, value);

    public override void SetStringList(string key, IReadOnlyList<string> value) => _settings.SetString(key, StoredJson.StringArray(value));

    public override List<string>? GetStringList(string key)
    {
        if (!_settings.HasKey(key))
        {
            return null;
        }
        var list = StoredJson.ParseStringArray(GetString(key, "[]"));
        if (list == null)
        {
            DebugLog.Warning($"Storage key \"{key}\" holds no list of texts; reading none");
        }
        return list;
    }

    public override void Clear()
    {
        base.Clear();
        _settings.DeleteAll();
    }

    protected override bool Save(bool immiediate)
    {
        Saving.Invoke();
        var success = true;
        var written = new List<string>();
        foreach (var key in ObjectKeys)
        {
            var held = _storage[key];
            // An entry that could not be unboxed is written back unchanged, so it is not lost.
            var boxed = _unresolved.Contains(key) ? held as string : held == null ? null : ObjectBoxing.BoxObject(key, held);
            if (boxed != null)
            {
                _settings.SetString(key, boxed);
                written.Add(key);
                continue;
            }
            success = false;
            if (_settings.HasKey(key))
            {
                // The last good entry stays on disk and stays findable.
                written.Add(key);
            }
        }
        _settings.SetString(ObjectsKey, StoredJson.StringArray(written));
        try
        {
            success &= _settings.Save();
            // On a pause or a quit the write must be on disk before the game goes on (or away).
            if (immiediate)
            {
                success &= _settings.Flush();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Error($"Storage could not write the player settings: {e.Message}");
            success = false;
        }
        return success;
    }

    public override void Load(bool isCloudSync)
    {
        ReadObjectEntries();
        UnboxObjects();
        Loaded.Invoke();
    }

    private void ReadObjectEntries()
    {
        if (!_settings.HasKey(ObjectsKey))
        {
            return;
        }
        var keys = StoredJson.ParseStringArray(GetString(ObjectsKey, "[]"));
        if (keys == null)
        {
            DebugLog.Warning($"Storage index \"{ObjectsKey}\" is damaged; stored objects are not read back");
            return;
        }
        foreach (var key in keys)
        {
            // What this run already holds in memory is newer than the disk.
            if (_storage.ContainsKey(key) || !_settings.HasKey(key))
            {
                continue;
            }
            _storage[key] = GetString(key);
            _objects.Add(key);
            _unresolved.Add(key);
        }
    }

    private static T Read<T>(string key, T defaultValue, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            DebugLog.Warning($"Storage key \"{key}\" holds a value of another kind; reading {defaultValue}");
            return defaultValue;
        }
    }
}
