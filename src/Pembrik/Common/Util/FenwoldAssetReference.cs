using Pembrik.Engine.Diagnostics;

namespace Pembrik.Common.Util;

/// <summary>Loads assets by their id text, asynchronously; completions resume on the main loop.</summary>
public interface IAssetLoader
{
    Task<object?> LoadAsync(string id, Type assetType);
}

/// <summary>
/// A typed reference to an asset by id, loaded on first need and kept loaded: every later request is
/// answered from that one load, at once when it has finished.
/// </summary>
public class FenwoldAssetReference<T>(string guid, IAssetLoader loader) where T : class
{
    private Task<object?>? _operation;

    public string AssetGuid { get; } = guid;

    public bool IsLoading => _operation is { IsCompleted: false };

    public bool IsDone => _operation is { IsCompleted: true };

    /// <summary>
    /// Calls <paramref name="onLoad"/> with the asset: at once when it is loaded, otherwise when the
    /// load completes. A failed load leaves the waiting callbacks uncalled and is logged; a request
    /// after it is answered at once with nothing.
    /// </summary>
    public void GetAsset(Action<T?>? onLoad)
    {
        _operation ??= loader.LoadAsync(AssetGuid, typeof(T));
        if (_operation.IsCompleted)
        {
            onLoad?.Invoke(Result(_operation));
            return;
        }
        DeliverWhenLoaded(_operation, onLoad, SynchronizationContext.Current);
    }

    // Runs the callback where the load completes, unless the request came from a context (the main
    // loop) that the completion is not on; then it is posted back there.
    private void DeliverWhenLoaded(Task<object?> operation, Action<T?>? onLoad, SynchronizationContext? requester) =>
        operation.ContinueWith(
            completed =>
            {
                if (requester != null && requester != SynchronizationContext.Current)
                {
                    requester.Post(_ => Deliver(completed, onLoad), null);
                }
                else
                {
                    Deliver(completed, onLoad);
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);

    private void Deliver(Task<object?> completed, Action<T?>? onLoad)
    {
        if (Result(completed) is { } asset)
        {
            onLoad?.Invoke(asset);
        }
    }

    private T? Result(Task<object?> operation)
    {
        if (!operation.IsCompletedSuccessfully)
        {
            DebugLog.Warning($"Asset \"{AssetGuid}\" could not be loaded: {operation.Exception?.GetBaseException().Message ?? "cancelled"}");
            return null;
        }
        return operation.Result switch
        {
            null => null,
            T asset => asset,
            var other => throw new InvalidCastException($"Asset \"{AssetGuid}\" is a {other.GetType().Name}, not a {typeof(T).Name}."),
        };
    }
}
