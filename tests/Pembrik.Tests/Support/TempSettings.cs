using Pembrik.Engine.Storage;

namespace Pembrik.Tests.Support;

/// <summary>A settings file in a folder of its own, deleted with the fixture; <see cref="Reopen"/> is a restart.</summary>
public sealed class TempSettings : IDisposable
{
    public TempSettings()
    {
        Folder = Path.Combine(Path.GetTempPath(), "pembrik-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Store = new PlayerSettingsStore(Folder);
    }

    public string Folder { get; }

    public PlayerSettingsStore Store { get; private set; }

    /// <summary>Flushes and opens the file again, as the next launch would.</summary>
    public PlayerSettingsStore Reopen()
    {
        Store.Save();
        Store = new PlayerSettingsStore(Folder);
        return Store;
    }

    public void Dispose()
    {
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }
}
