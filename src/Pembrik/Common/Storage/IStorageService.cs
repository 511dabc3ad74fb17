using Pembrik.Common.Events;

namespace Pembrik.Common.Storage;

/// <summary>
/// Typed key/value storage over the stored player settings; every persistent value goes through it.
/// Keys are used exactly as given (the game's begin with "pbk.").
/// </summary>
public interface IStorageService
{
    /// <summary>Raised at the start of every save.</summary>
    BetterEvent Saving { get; }

    /// <summary>Raised at the end of every load.</summary>
    BetterEvent Loaded { get; }

    /// <summary>Marks a key as never to be synchronised to a cloud; the local store ignores it.</summary>
    void SetDontSync(string key);

    /// <summary>Whether the settings hold the key; objects are seen only once a save has written them.</summary>
    bool HasKey(string key);

    bool GetBool(string key);

    bool GetBool(string key, bool defaultValue);

    void SetBool(string key, bool value);

    int GetInt(string key);

    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    long GetLong(string key);

    long GetLong(string key, long defaultValue);

    void SetLong(string key, long value);

    float GetFloat(string key);

    float GetFloat(string key, float defaultValue);

    void SetFloat(string key, float value);

    string GetString(string key);

    string GetString(string key, string defaultValue);

    void SetString(string key, string value);

    void SetStringList(string key, IReadOnlyList<string> value);

    /// <summary>The stored list, or none (not an empty list) when the key is missing.</summary>
    List<string>? GetStringList(string key);

    void SetDate(string key, DateTime date);

    DateTime GetDate(string key);

    /// <summary>Keeps the value in memory; it is boxed and written by the next save.</summary>
    void SetObject(string key, object value);

    T? GetObject<T>(string key);

    T? GetObject<T>(string key, T? defaultValue);

    /// <summary>
    /// Forgets the key's object in memory, so the next save no longer lists or writes it (and a restart does not
    /// read it back); a value already in the stored settings under the key is left there.
    /// </summary>
    void DeleteKey(string key);

    /// <summary>Empties the object table and deletes every stored setting.</summary>
    void Clear();

    /// <returns>False when any object could not be boxed or the settings could not be written.</returns>
    bool SaveImmiediate();

    /// <returns>False when any object could not be boxed or the settings could not be written.</returns>
    bool Save();

    void Load(bool isCloudSync);
}
