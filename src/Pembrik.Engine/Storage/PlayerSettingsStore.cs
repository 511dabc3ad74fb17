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
/// <para>
/// Written <see cref="SettingsWriting.InBackground"/>, a save copies the settings and hands the copy to one writer
/// thread, so the frame does not wait for the disk; copies handed over faster than the disk takes them are folded
/// into the newest. <see cref="Flush"/> waits for the write, and closing the store (or the process ending) writes
/// what is left. A failed write is told by <see cref="SaveProblem"/> and tried again by the next save.
/// </para>
/// </summary>
public sealed class PlayerSettingsStore : IPlayerSettings, IDisposable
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
    private readonly SettingsWriting _writing;
    private bool _changed;
    private bool _refusalLogged;
    private volatile SettingsSaveProblem? _saveProblem;

    // The writer thread's side, all under the gate: the settings handed over and not yet taken, whether a write is
    // on its way to the disk, the last copy written (kept to be filled again), and whether the store was closed.
    private Thread? _writer;
    private Dictionary<string, StoredValue>? _waiting;
    private Dictionary<string, StoredValue>? _spare;
    private bool _inFlight;
    private bool _stopping;

    /// <param name="folder">The data folder, usually <see cref="DataFolder.FromEnvironment"/>.</param>
    /// <param name="utcNow">Clock for naming a damaged file; the system clock when null.</param>
    /// <param name="disk">Reads the file and flushes the folder; the real disk when null.</param>
    /// <param name="readOnlyBecause">
    /// Opens the store only to read, for this reason: nothing in the folder is moved, set aside or written.
    /// </param>
    /// <param name="writing">Whether a save writes before it returns or hands the write to the store's own thread.</param>
    public PlayerSettingsStore(string folder, Func<DateTime>? utcNow = null, SettingsDisk? disk = null,
        SettingsSaveProblem? readOnlyBecause = null, SettingsWriting writing = SettingsWriting.OnTheCaller)
    {
        this._writing = writing;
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

    /// <summary>Set by the writer thread too, and read by the game every frame.</summary>
    public SettingsSaveProblem? SaveProblem
    {
        get => _saveProblem;
        private set => _saveProblem = value;
    }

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
            if (_writing == SettingsWriting.InBackground)
            {
                if (!_stopping)
                {
                    HandOver();
                    return true;
                }
                // Closed: what the writer still holds goes out first, then this write, here.
                WaitForWriter();
            }
            if (TryWrite(_values, out var problem))
            {
                _changed = false;
                SaveProblem = null;
                return true;
            }
            // The settings stay in memory and marked changed, so the next save tries again.
            SaveProblem = problem;
            return false;
        }
    }

    public bool Flush()
    {
        lock (_gate)
        {
            WaitForWriter();
            return SaveProblem == null;
        }
    }

    /// <summary>Writes what is still waiting and stops the writer; a save after this writes before it returns.</summary>
    public void Dispose()
    {
        Thread? writer;
        lock (_gate)
        {
            _stopping = true;
            writer = _writer;
            Monitor.PulseAll(_gate);
        }
        if (writer != null && writer != Thread.CurrentThread)
        {
            writer.Join();
        }
        AppDomain.CurrentDomain.ProcessExit -= WriteBeforeExit;
    }

    // Called under the gate. The copy is taken here, between two changes, so every value of one save (a level's
    // bonus, the resources and the next level) goes out in the same write. A copy the writer has not taken yet is
    // overwritten: only the newest settings are worth writing.
    private void HandOver()
    {
        var copy = _waiting ?? _spare ?? new Dictionary<string, StoredValue>(_values.Count, StringComparer.Ordinal);
        if (copy == _spare)
        {
            _spare = null;
        }
        copy.Clear();
        foreach (var pair in _values)
        {
            copy.Add(pair.Key, pair.Value);
        }
        _waiting = copy;
        _changed = false;
        if (_writer == null)
        {
            _writer = new Thread(WriteWhatIsHandedOver) { IsBackground = true, Name = "Settings writer" };
            AppDomain.CurrentDomain.ProcessExit += WriteBeforeExit;
            _writer.Start();
        }
        Monitor.PulseAll(_gate);
    }

    // Called under the gate, which the wait lets go of while the writer works.
    private void WaitForWriter()
    {
        while (_waiting != null || _inFlight)
        {
            Monitor.Wait(_gate);
        }
    }

    private void WriteBeforeExit(object? sender, EventArgs e) => Dispose();

    private void WriteWhatIsHandedOver()
    {
        while (true)
        {
            Dictionary<string, StoredValue> copy;
            lock (_gate)
            {
                while (_waiting == null && !_stopping)
                {
                    Monitor.Wait(_gate);
                }
                if (_waiting == null)
                {
                    return;
                }
                copy = _waiting;
                _waiting = null;
                _inFlight = true;
            }
            var written = false;
            SettingsSaveProblem? problem = null;
            try
            {
                written = TryWrite(copy, out problem);
            }
            catch (Exception e)
            {
                // Nothing may end this thread with a save half told: the game would wait for it at quit.
                DebugLog.Error($"Settings: could not save {FilePath}: {e}");
                problem = new SettingsSaveProblem(SettingsSaveProblemKind.WriteFailed, Folder, e.Message);
            }
            finally
            {
                lock (_gate)
                {
                    _inFlight = false;
                    _spare = copy;
                    if (written)
                    {
                        SaveProblem = null;
                    }
                    else
                    {
                        SaveProblem = problem;
                        // Kept for the next save to try again, as a save on the caller does.
                        _changed = true;
                    }
                    Monitor.PulseAll(_gate);
                }
            }
        }
    }

    /// <summary>Writes the file from these values; touches no field but the ones fixed at construction.</summary>
    private bool TryWrite(IReadOnlyDictionary<string, StoredValue> values, out SettingsSaveProblem? problem)
    {
        var temporary = FilePath + TemporarySuffix;
        try
        {
            _disk.CreateFolder(Folder);
            using (var stream = _disk.CreateTemporary(temporary))
            {
                SettingsFile.Write(stream, values);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, FilePath, overwrite: true);
            // The rename lives in the folder's own entry; until that reaches the disk a power loss
            // can bring back the old name pointing nowhere.
            _disk.FlushFolder(Folder);
            problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Error($"Settings: could not save {FilePath}: {e.Message}");
            problem = new SettingsSaveProblem(KindOf(e), Folder, e.Message);
            if (problem.Kind != SettingsSaveProblemKind.FolderIsAFile)
            {
                TryDelete(temporary);
            }
            return false;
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
