namespace Pembrik.Features.Save;

/// <summary>Records that a cloud save finished; nothing in the game waits for it yet.</summary>
public sealed class SaveService
{
    private readonly Contexts contexts;

    public SaveService(Contexts contexts)
    {
        this.contexts = contexts;
    }

    public void SetCloudSaveComplete() => contexts.meta.CreateEntity().flagCloudSaveSyncCompleted = true;
}
