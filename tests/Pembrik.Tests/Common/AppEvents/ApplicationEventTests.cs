/*
 * Drives a headless host's window and checks the pause, resume and quit events raised from it, and
 * the saving that hangs on them. The constructor subscribes before each test, and xUnit builds a
 * new instance per test, so the heard list starts empty.
 */
using Pembrik.Common.AppEvents;
using Pembrik.Common.Storage;
using Pembrik.Engine.Platform;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Common.AppEvents;

public class ApplicationEventTests
{
    private readonly HeadlessHost _host = new();
    private readonly ApplicationEventManager _events;
    private readonly List<string> _heard = [];

    public ApplicationEventTests()
    {
        _events = new ApplicationEventManager(_host.Runtime);
        _events.ApplicationPause.Add(pause => _heard.Add(pause ? "pause" : "resume"));
        _events.ApplicationQuit.Add(() => _heard.Add("quit"));
    }

    [Fact]
    public void FocusLossAndReturnPauseAndResumeAndShutdownQuitsOnce()
    {
        foreach (var focused in new[] { false, true, false })
        {
            _host.Backend.Window.SetFocused(focused);
            _host.Step();
        }
        // A step without a focus change must not repeat the last pause.
        _host.Step();
        _host.Shutdown();
        _host.Shutdown();

        Assert.Equal(["pause", "resume", "pause", "quit"], _heard);
    }

    [Fact]
    public void RunEndingRaisesQuit()
    {
        // Asked for before Run, so that the loop ends by itself and the test returns.
        _host.Backend.Window.RequestClose();

        _host.Runtime.Run();

        Assert.Equal(["quit"], _heard);
    }

    [Fact]
    public void StorageSavesWhenTheWindowLosesFocusAndOnQuit()
    {
        var storage = new MemoryStorage();
        // The instance is discarded because constructing it is enough to subscribe to the events.
        _ = new AutoSaveSystem(_events, storage);

        _host.Backend.Window.SetFocused(false);
        _host.Step();
        Assert.Equal(1, storage.SaveCount);
        _host.Backend.Window.SetFocused(true);
        _host.Step();
        _host.Shutdown();

        // One save from losing focus and one from quitting; the return of focus adds none.
        Assert.Equal(2, storage.SaveCount);
    }
}
