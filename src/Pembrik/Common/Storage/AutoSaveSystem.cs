using Pembrik.Common.AppEvents;

namespace Pembrik.Common.Storage;

/// <summary>
/// Saves at once when the application is paused or quits, so progress survives being closed. The application's
/// events outlive a restart of the game, so the saver leaves them when its container goes.
/// </summary>
public sealed class AutoSaveSystem : IDisposable
{
    private readonly IApplicationEventService _appEvents;
    private readonly IStorageService _storageService;

    public AutoSaveSystem(IApplicationEventService appEventService, IStorageService storageService)
    {
        _appEvents = appEventService;
        _storageService = storageService;
        appEventService.ApplicationQuit.Add(OnQuit);
        appEventService.ApplicationPause.Add(OnPause);
    }

    public void Dispose()
    {
        _appEvents.ApplicationQuit.Remove(OnQuit);
        _appEvents.ApplicationPause.Remove(OnPause);
    }

    private void OnQuit() => _storageService.SaveImmiediate();

    private void OnPause(bool isPause)
    {
        if (isPause)
        {
            _storageService.SaveImmiediate();
        }
    }
}
