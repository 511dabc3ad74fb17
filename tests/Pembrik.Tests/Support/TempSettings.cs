using Pembrik.Common.Storage;
using Pembrik.Engine.Storage;

namespace Pembrik.Tests.Support;

/// <summary>A settings file in a folder of its own, deleted with the fixture; <see cref="Reopen"/> is a restart.</summary>
public sealed class TempSettings : IDisposable
{
    public TempSettings()
    {
        Folder = Path.Combine(Path.GetTempPath(), "pembrik-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Open();
    }

    public string Folder { get; }

    /// <summary>The storage service the game's systems use, over the file.</summary>
    public IStorageService Store { get; private set; } = null!;

    /// <summary>Flushes and opens the file again, as the next launch would.</summary>
    public IStorageService Reopen()
    {
        Assert.True(Store.Save());
        Open();
        return Store;
    }

    private void Open() => Store = new LocalPrefsStorage(new PlayerSettingsStore(Folder), new StorableTypes());

    public void Dispose()
    {
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }
}
