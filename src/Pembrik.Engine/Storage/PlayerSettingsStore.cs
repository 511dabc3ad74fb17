using System.Globalization;
using System.Text;
using Pembrik.Engine.Diagnostics;

namespace Pembrik.Engine.Storage;

/// <summary>
/// Player settings kept in memory and flushed to <c>settings.json</c> in the data folder. A flush writes
/// a temporary file beside it and renames it over the old one, so a crash mid-write leaves the previous
/// file intact. A file that cannot be read is set aside as <c>settings.json.damaged-&lt;UTC time&gt;</c>
/// and the store starts empty.
/// </summary>
public sealed class PlayerSettingsStore : IPlayerSettings
{
    public const string FileName = "settings.json";
    public const string TemporarySuffix = ".tmp";
    public const string DamagedMarker = ".damaged-";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly object gate = new();
    private readonly Dictionary<string, StoredValue> values;
    private bool changed;

    /// <param name="folder">The data folder, usually <see cref="DataFolder.FromEnvironment"/>.</param>
    /// <param name="utcNow">Clock for naming a damaged file; the system clock when null.</param>
    public PlayerSettingsStore(string folder, Func<DateTime>? utcNow = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        values = Load(FilePath, utcNow ?? (() => DateTime.UtcNow));
    }

    public string Folder { get; }

    public string FilePath { get; }

    /// <summary>Opens the store in the folder named by the environment (see <see cref="DataFolder.Resolve"/>).</summary>
    public static PlayerSettingsStore OpenDefault() => new(DataFolder.FromEnvironment());

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, out var value) && value.Kind == StoredKind.Int ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!TryGet(key, out var value))
        {
            return defaultValue;
        }
        return value.Kind switch
        {
            StoredKind.Float => value.Float,
            StoredKind.Int => value.Int,
            _ => defaultValue,
        };
    }

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, out var value) && value.Kind == StoredKind.String ? value.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        RequireEncodable(value, nameof(value));
        Set(key, StoredValue.Of(value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            changed |= values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            changed |= values.Count > 0;
            values.Clear();
        }
    }

    public bool Save()
    {
        lock (gate)
        {
            if (!changed)
            {
                return true;
            }
            var temporary = FilePath + TemporarySuffix;
            try
            {
                Directory.CreateDirectory(Folder);
                using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    SettingsFile.Write(stream, values);
                    stream.Flush(flushToDisk: true);
                }
                File.Move(temporary, FilePath, overwrite: true);
                changed = false;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The settings stay in memory and marked changed, so the next save tries again.
                DebugLog.Error($"Settings: could not save {FilePath}: {e.Message}");
                TryDelete(temporary);
                return false;
            }
        }
    }

    private bool TryGet(string key, out StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return values.TryGetValue(key, out value);
        }
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        RequireEncodable(key, nameof(key));
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old == value)
            {
                return;
            }
            values[key] = value;
            changed = true;
        }
    }

    // Text with a lone surrogate cannot be written as UTF-8; the writer would quietly swap in U+FFFD and
    // the setting would come back different, so such text is refused where it is set.
    private static void RequireEncodable(string text, string parameter)
    {
        try
        {
            StrictUtf8.GetByteCount(text);
        }
        catch (EncoderFallbackException)
        {
            throw new ArgumentException("Settings text must be valid Unicode (it has a lone surrogate).", parameter);
        }
    }

    private static Dictionary<string, StoredValue> Load(string path, Func<DateTime> utcNow)
    {
        if (!File.Exists(path))
        {
            return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        }
        string problem;
        try
        {
            return SettingsFile.Read(File.ReadAllBytes(path));
        }
        catch (InvalidDataException e)
        {
            problem = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        var asideAt = SetAside(path, utcNow());
        DebugLog.Warning(asideAt != null
            ? $"Settings: {path} could not be read ({problem}); kept it as {asideAt} and started from defaults."
            : $"Settings: {path} could not be read ({problem}) nor set aside; started from defaults.");
        return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
    }

    /// <summary>Moves a damaged file to a fresh name, so neither it nor an older damaged copy is overwritten.</summary>
    private static string? SetAside(string path, DateTime utcNow)
    {
        var stamp = utcNow.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var baseName = path + DamagedMarker + stamp;
        for (int attempt = 1; attempt < 100; attempt++)
        {
            var candidate = attempt == 1 ? baseName : $"{baseName}-{attempt}";
            if (File.Exists(candidate))
            {
                continue;
            }
            try
            {
                File.Move(path, candidate, overwrite: false);
                return candidate;
            }
            catch (IOException) when (File.Exists(candidate))
            {
                // Lost a race for this name; try the next one.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"Settings: could not remove {path}: {e.Message}");
        }
    }
}
