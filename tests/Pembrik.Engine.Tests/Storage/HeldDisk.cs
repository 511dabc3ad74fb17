using Pembrik.Engine.Storage;

namespace Pembrik.Engine.Tests.Storage;

/// <summary>
/// The real disk, with a door the test holds: a write waits at the temporary file until the test lets it through, and
/// each finished write's file is kept, in order.
/// </summary>
internal sealed class HeldDisk : SettingsDisk
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly SemaphoreSlim _door = new(0);
    private readonly SemaphoreSlim _arrived = new(0);
    private readonly List<string> _written = [];

    /// <summary>Whether a write waits at the door; when false every write goes straight through.</summary>
    public bool Holding { get; set; } = true;

    /// <summary>The settings file as each write left it, oldest first.</summary>
    public IReadOnlyList<string> Written
    {
        get
        {
            lock (_written)
                return [.. _written];
        }
    }

    /// <summary>Waits until a write stands at the door.</summary>
    public void WaitForAWrite()
    {
        if (!_arrived.Wait(Patience))
            throw new TimeoutException("No write came to the disk.");
    }

    /// <summary>Lets one waiting (or the next) write through.</summary>
    public void LetOneThrough() => _door.Release();

    public override FileStream CreateTemporary(string path)
    {
        if (Holding)
        {
            _arrived.Release();
            if (!_door.Wait(Patience))
                throw new IOException("The test never let the write through.");
        }
        return base.CreateTemporary(path);
    }

    public override void FlushFolder(string folder)
    {
        base.FlushFolder(folder);
        lock (_written)
            _written.Add(File.ReadAllText(Path.Combine(folder, PlayerSettingsStore.FileName)));
    }
}
