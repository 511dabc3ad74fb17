namespace Pembrik.Engine.Storage;

/// <summary>
/// The player's stored settings: typed values under text keys, kept in memory and written out by
/// <see cref="Save"/> (which may hand the write to another thread: <see cref="Flush"/> waits for it). A key holds one type at a time; setting it with another type replaces it.
/// Reading a key of another type: <see cref="GetFloat"/> of an int key gives the int as a float;
/// every other mismatch gives the default.
/// </summary>
public interface IPlayerSettings
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>
    /// Writes the settings to disk; does nothing when nothing changed since the last save.
    /// Returns false when the write failed (the failure is logged and the next save tries again); a store writing in the
    /// background returns once the write is handed over, and <see cref="Flush"/> tells how it went.
    /// </summary>
    bool Save();

    /// <summary>
    /// Waits until every save asked for so far is on disk (a store that writes in the background has a write on its
    /// way); false when the last write failed.
    /// </summary>
    bool Flush() => SaveProblem == null;

    /// <summary>Why saving does not work, while it does not (the last save failed, or the store only reads); null while it works.</summary>
    SettingsSaveProblem? SaveProblem => null;
}
