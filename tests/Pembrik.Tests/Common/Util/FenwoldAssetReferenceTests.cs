/*
 * Tests how an asset reference shares one load between callers, answers from its stored result,
 * and behaves after a failure. A hand-driven loader leaves each load pending until the test
 * completes it, which makes the moment of delivery visible. Test bodies run inside a helper that
 * removes the synchronization context.
 */
using Pembrik.Common.Util;

namespace Pembrik.Tests.Common.Util;

/// <summary>
/// Completions are delivered where the load completes when no main-loop context is current; the test
/// runner's own context would move them to another thread, so these tests run without one.
/// </summary>
public sealed class FenwoldAssetReferenceTests
{
    /// <summary>
    /// The runner's context is put back in the finally block, so a failing assertion does not leave
    /// the thread without one.
    /// </summary>
    private static void WithoutContext(Action body)
    {
        var runnerContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            body();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(runnerContext);
        }
    }

    private sealed class ManualLoader : IAssetLoader
    {
        public List<TaskCompletionSource<object?>> Loads { get; } = [];

        public Task<object?> LoadAsync(string id, Type assetType)
        {
            // With these options continuations may run inside SetResult or SetException, so
            // callbacks have finished when the next assertion runs. Asynchronous continuations
            // would turn the tests into races.
            var load = new TaskCompletionSource<object?>(TaskCreationOptions.None);
            Loads.Add(load);
            return load.Task;
        }
    }

    private readonly ManualLoader _loader = new();

    [Fact]
    public void TwoRequestsDuringOneLoadShareItAndBothGetTheAsset() => WithoutContext(() =>
    {
        var reference = new FenwoldAssetReference<string>("clip-1", _loader);
        var received = new List<string?>();

        reference.GetAsset(received.Add);
        reference.GetAsset(received.Add);
        Assert.Empty(received);
        // Single doubles as a check: it throws if the second request had started its own load.
        _loader.Loads.Single().SetResult("boom.wav");

        Assert.Equal(["boom.wav", "boom.wav"], received);
    });

    [Fact]
    public void LoadedReferenceAnswersBeforeGetAssetReturns() => WithoutContext(() =>
    {
        var reference = new FenwoldAssetReference<string>("clip-1", _loader);
        // A null callback is allowed and still starts the load, which serves to load the asset
        // ahead of use.
        reference.GetAsset(null);
        _loader.Loads.Single().SetResult("boom.wav");

        string? received = null;
        reference.GetAsset(a => received = a);

        Assert.Equal("boom.wav", received);
        Assert.Single(_loader.Loads);
    });

    [Fact]
    public void FailedLoadCallsNoWaiterAndAnswersLaterRequestsWithNothing() => WithoutContext(() =>
    {
        var reference = new FenwoldAssetReference<string>("missing", _loader);
        var calls = 0;
        reference.GetAsset(_ => calls++);
        _loader.Loads.Single().SetException(new FileNotFoundException("missing"));
        Assert.Equal(0, calls);

        // The waiter of the failed load was never called, but a request made afterwards is called
        // with null; "unset" tells the two apart.
        string? later = "unset";
        reference.GetAsset(a => later = a);
        Assert.Null(later);
    });
}
