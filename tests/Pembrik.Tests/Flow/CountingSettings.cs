/*
 * Forwards each read, write and delete unchanged to the wrapped settings and adds only a count of
 * the Save calls. GameHarness puts it around the real store, so a test can read how often a save
 * was asked for.
 */
using Pembrik.Engine.Storage;

namespace Pembrik.Tests.Flow;

/// <summary>Stored settings that count their flushes to disk.</summary>
public sealed class CountingSettings(IPlayerSettings inner) : IPlayerSettings
{
    public int Saves { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => inner.SetInt(key, value);

    public float GetFloat(string key, float defaultValue = 0) => inner.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => inner.SetFloat(key, value);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetString(string key, string value) => inner.SetString(key, value);

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void DeleteAll() => inner.DeleteAll();

    public SettingsSaveProblem? SaveProblem => inner.SaveProblem;

    public bool Save()
    {
        // Counted before the inner call, so a save that returns false or throws still counts.
        Saves++;
        return inner.Save();
    }
}
