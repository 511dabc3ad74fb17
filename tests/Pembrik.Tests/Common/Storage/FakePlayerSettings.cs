using Pembrik.Engine.Storage;

namespace Pembrik.Tests.Common.Storage;

/// <summary>
/// Player settings in memory with a separate "disk": only <see cref="Save"/> reaches the disk, and
/// <see cref="Restart"/> starts a new run from what the disk holds.
/// </summary>
public sealed class FakePlayerSettings(Dictionary<string, object>? disk = null) : IPlayerSettings
{
    private readonly Dictionary<string, object> _disk = disk ?? new();
    private readonly Dictionary<string, object> _values = new(disk ?? new());

    public bool FailSaves { get; set; }

    public int Saves { get; private set; }

    public IReadOnlyDictionary<string, object> Disk => _disk;

    public FakePlayerSettings Restart() => new(new Dictionary<string, object>(_disk));

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) ? (int)v : defaultValue;

    public void SetInt(string key, int value) => _values[key] = value;

    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) ? (float)v : defaultValue;

    public void SetFloat(string key, float value) => _values[key] = value;

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) ? (string)v : defaultValue;

    public void SetString(string key, string value) => _values[key] = value;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    public bool Save()
    {
        if (FailSaves)
        {
            // As the real store does: the write failed, it was logged, nothing reached the disk.
            return false;
        }
        Saves++;
        _disk.Clear();
        foreach (var (key, value) in _values)
        {
            _disk[key] = value;
        }
        return true;
    }
}
