using Pembrik.Common.AbTests;
using Pembrik.Common.Storage;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform.DebugConsole;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Save;

/// <summary>The development command that starts the game afresh; the core scene has this object only in a development run.</summary>
public sealed class ConsoleCommands : Behaviour
{
    private IStorageService _storage = null!;
    private IGameRestarter _restarter = null!;
    private DebugConsole? _console;

    [Inject]
    public void Init(IStorageService storage, IGameRestarter restarter, [Inject(Optional = true)] DebugConsole? console)
    {
        _storage = storage;
        _restarter = restarter;
        _console = console;
    }

    protected override void Start() => _console?.RegisterObject(this);

    /// <summary>
    /// Wipes every stored value and boots the game again. The wipe happens once the game has stopped and before it
    /// boots: what the running game still holds in memory could otherwise be written back over the empty storage.
    /// </summary>
    public Task ResetGame() => _restarter.RestartGame(whileStopped: () =>
    {
        _storage.Clear();
        _storage.SaveImmiediate();
    });

    protected override void OnDestroy() => _console?.UnregisterObject(this);
}
