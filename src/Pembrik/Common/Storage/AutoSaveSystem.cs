using Pembrik.Common.AppEvents;

namespace Pembrik.Common.Storage;

/// <summary>Saves at once when the application is paused or quits, so progress survives being closed.</summary>
public sealed class AutoSaveSystem
{
    private readonly IStorageService _storageService;

    public AutoSaveSystem(IApplicationEventService appEventService, IStorageService storageService)
    {
        _storageService = storageService;
        appEventService.ApplicationQuit.Add(OnQuit);
        appEventService.ApplicationPause.Add(OnPause);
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
