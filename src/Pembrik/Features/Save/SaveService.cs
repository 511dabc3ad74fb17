namespace Pembrik.Features.Save;

/// <summary>Records that a cloud save finished; nothing in the game waits for it yet.</summary>
public sealed class SaveService
{
    private readonly Contexts _contexts;

    public SaveService(Contexts contexts)
    {
        this._contexts = contexts;
    }

    public void SetCloudSaveComplete() => _contexts.meta.CreateEntity().flagCloudSaveSyncCompleted = true;
}
