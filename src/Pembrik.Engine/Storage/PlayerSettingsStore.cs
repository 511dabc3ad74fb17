using System.Globalization;
using System.Text;
using Pembrik.Engine.Diagnostics;

namespace Pembrik.Engine.Storage;

/// <summary>
/// Player settings kept in memory and flushed to <c>settings.json</c> in the data folder. A flush writes
/// a temporary file beside it, renames it over the old one and flushes the folder, so a crash or a power
/// loss leaves either the previous file or the new one. A file that is not a settings file is set aside as
/// <c>settings.json.damaged-&lt;UTC time&gt;</c> and the store starts empty; a file with some bad entries keeps
/// its good ones, and a copy of it is set aside; a folder or a link to nowhere in the file's place is set aside the
/// same way. A file the game may not read is left alone and never written over in that run. Why saving does not
/// work, while it does not, is told by <see cref="SaveProblem"/>.
/// </summary>
public sealed class PlayerSettingsStore : IPlayerSettings
{
    public const string FileName = "settings.json";
    public const string TemporarySuffix = ".tmp";
    public const string DamagedMarker = ".damaged-";

    /// <summary>The most one stored value may take in the file; a larger one is read as damage and dropped.</summary>
    public const int MaxValueBytes = SettingsFile.MaxValueBytes;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly object _gate = new();
    private readonly Dictionary<string, StoredValue> _values;
    private readonly SettingsDisk _disk;
    private bool _changed;
    private bool _refusalLogged;

    /// <param name="folder">The data folder, usually <see cref="DataFolder.FromEnvironment"/>.</param>
    /// <param name="utcNow">Clock for naming a damaged file; the system clock when null.</param>
    /// <param name="disk">Reads the file and flushes the folder; the real disk when null.</param>
    /// <param name="readOnlyBecause">
    /// Opens the store only to read, for this reason: nothing in the folder is moved, set aside or written.
    /// </param>
    public PlayerSettingsStore(string folder, Func<DateTime>? utcNow = null, SettingsDisk? disk = null,
        SettingsSaveProblem? readOnlyBecause = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        this._disk = disk ?? SettingsDisk.Real;
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        IsReadOnly = readOnlyBecause != null;
        SaveProblem = readOnlyBecause;
        _values = Load(utcNow ?? (() => DateTime.UtcNow));
    }

    public string Folder { get; }

    public string FilePath { get; }

    /// <summary>
    /// True when the file is there but could not be read (no permission, locked): the store then runs on
    /// defaults and never writes, so the player's real progress is not replaced by an empty one.
    /// </summary>
    public bool IsReadOnly { get; private set; }

    public SettingsSaveProblem? SaveProblem { get; private set; }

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
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _changed |= _values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _changed |= _values.Count > 0;
            _values.Clear();
        }
    }

    public bool Save()
    {
        lock (_gate)
        {
            if (!_changed)
            {
                return true;
            }
            if (IsReadOnly)
            {
                if (!_refusalLogged)
                {
                    _refusalLogged = true;
                    DebugLog.Warning($"Settings: not saving, {FilePath} could not be read at start and is left as it is.");
                }
                return false;
            }
            var temporary = FilePath + TemporarySuffix;
            try
            {
                _disk.CreateFolder(Folder);
                using (var stream = _disk.CreateTemporary(temporary))
                {
                    SettingsFile.Write(stream, _values);
                    stream.Flush(flushToDisk: true);
                }
                File.Move(temporary, FilePath, overwrite: true);
                // The rename lives in the folder's own entry; until that reaches the disk a power loss
                // can bring back the old name pointing nowhere.
                _disk.FlushFolder(Folder);
                _changed = false;
                SaveProblem = null;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The settings stay in memory and marked changed, so the next save tries again.
                DebugLog.Error($"Settings: could not save {FilePath}: {e.Message}");
                SaveProblem = new SettingsSaveProblem(KindOf(e), Folder, e.Message);
                if (SaveProblem.Kind != SettingsSaveProblemKind.FolderIsAFile)
                {
                    TryDelete(temporary);
                }
                return false;
            }
        }
    }

    private bool TryGet(string key, out StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.TryGetValue(key, out value);
        }
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        RequireEncodable(key, nameof(key));
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old == value)
            {
                return;
            }
            _values[key] = value;
            _changed = true;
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

    private SettingsSaveProblemKind KindOf(Exception failure) =>
        File.Exists(Folder) ? SettingsSaveProblemKind.FolderIsAFile
        : failure is UnauthorizedAccessException ? SettingsSaveProblemKind.FolderNotWritable
        : SettingsSaveProblemKind.WriteFailed;

    private Dictionary<string, StoredValue> Load(Func<DateTime> utcNow)
    {
        var empty = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        if (IsSomethingElse(FilePath, out var what))
        {
            // A folder, or a link to nowhere, where the file belongs: every save would fail on it.
            var asideAt = IsReadOnly ? null : SetAside(FilePath, utcNow(), keepOriginal: false);
            DebugLog.Warning(asideAt != null
                ? $"Settings: {FilePath} is {what}, not a settings file; kept it as {asideAt} and started from defaults."
                : $"Settings: {FilePath} is {what}, not a settings file; started from defaults.");
            return empty;
        }
        if (!File.Exists(FilePath))
        {
            return empty;
        }
        byte[] content;
        try
        {
            content = _disk.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not damage: the file may be fine and only out of reach for now, so it is neither moved nor replaced.
            IsReadOnly = true;
            SaveProblem ??= new SettingsSaveProblem(SettingsSaveProblemKind.FileUnreadable, Folder, e.Message);
            DebugLog.Warning($"Settings: {FilePath} could not be read ({e.Message}); running on defaults and not saving in this run.");
            return empty;
        }
        var problems = new List<string>();
        try
        {
            var values = SettingsFile.Read(content, problems);
            if (problems.Count > 0 && !IsReadOnly)
            {
                var copy = SetAside(FilePath, utcNow(), keepOriginal: true);
                DebugLog.Warning($"Settings: {FilePath} has bad entries, which start from their defaults: {string.Join("; ", problems)}. "
                    + (copy != null ? $"A copy of the file is kept as {copy}." : "No copy of the file could be kept."));
                // The next save writes the good entries back without the bad ones.
                _changed = true;
            }
            return values;
        }
        catch (InvalidDataException e)
        {
            var asideAt = IsReadOnly ? null : SetAside(FilePath, utcNow(), keepOriginal: false);
            DebugLog.Warning(asideAt != null
                ? $"Settings: {FilePath} could not be read ({e.Message}); kept it as {asideAt} and started from defaults."
                : $"Settings: {FilePath} could not be read ({e.Message}) nor set aside; started from defaults.");
            return empty;
        }
    }

    private static bool IsSomethingElse(string path, out string what)
    {
        if (Directory.Exists(path))
        {
            what = "a folder";
            return true;
        }
        var info = new FileInfo(path);
        what = "a link to nowhere";
        try
        {
            return info.LinkTarget != null && info.ResolveLinkTarget(returnFinalTarget: true) is not { Exists: true };
        }
        catch (IOException)
        {
            // A loop of links resolves to nothing either.
            return true;
        }
    }

    /// <summary>Moves (or copies) a damaged file to a fresh name, so neither it nor an older damaged copy is overwritten.</summary>
    private static string? SetAside(string path, DateTime utcNow, bool keepOriginal)
    {
        var stamp = utcNow.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var baseName = path + DamagedMarker + stamp;
        for (int attempt = 1; attempt < 100; attempt++)
        {
            var candidate = attempt == 1 ? baseName : $"{baseName}-{attempt}";
            if (Path.Exists(candidate))
            {
                continue;
            }
            try
            {
                if (keepOriginal)
                {
                    File.Copy(path, candidate, overwrite: false);
                }
                else if (Directory.Exists(path))
                {
                    Directory.Move(path, candidate);
                }
                else
                {
                    File.Move(path, candidate, overwrite: false);
                }
                return candidate;
            }
            catch (IOException) when (Path.Exists(candidate))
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
