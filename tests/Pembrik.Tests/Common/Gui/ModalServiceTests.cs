/*
 * Tests ModalService, which keeps a stack of dialogs and shows the newest in a single window.
 * RecordingWindow stands in for the real window and remembers the parameters last opened, and
 * PauseFlag is a plain settable flag. Tests push dialogs with ShowModal, close them through the
 * service, and then look at the window, the count and the flag. SetWindow has to come before the
 * first ShowModal.
 */
using Pembrik;
using Pembrik.Common.Events;
using Pembrik.Common.Gui.Modals;
using Pembrik.Features.Pause;

namespace Pembrik.Tests.Common.Gui;

public class ModalServiceTests
{
    private sealed class PauseFlag : IPauseFlag
    {
        public bool IsPaused { get; set; }
    }

    /// <summary>Records what it shows; closing raises Closed like the real window, shown or not.</summary>
    private sealed class RecordingWindow : IModalWindow
    {
        public BetterEvent Closed { get; } = new(EventCapacity.Default);

        public ModalWindowParams? Shown { get; private set; }

        public void Open(ModalWindowParams modalWindowParams) => Shown = modalWindowParams;

        public void Close()
        {
            Shown = null;
            Closed.Invoke();
        }
    }

    private readonly PauseFlag _pause = new();
    private readonly RecordingWindow _window = new();
    private readonly ModalService _service;

    public ModalServiceTests()
    {
        _service = new ModalService(_pause);
        // The service raises an error when asked to show a dialog without a window, so each test
        // starts with one attached.
        _service.SetWindow(_window);
    }

    private static ModalWindowParams Dialog(string header, bool pause = false) => new ModalWindowParams().SetHeader(header).SetPause(pause);

    [Fact]
    public void NewerDialogReplacesTheShownOneAndClosingShowsItAgain()
    {
        var first = Dialog("first", pause: true);
        _service.ShowModal(first);
        _service.ShowModal(Dialog("second"));
        Assert.Equal("second", _window.Shown!.Header);
        // The second dialog asks for no pause, so while it is on top the flag returns to the false
        // it had before the first.
        Assert.False(_pause.IsPaused);

        _service.CloseLastModal();

        // The same parameter object comes back, not a rebuilt dialog, and its pause request
        // applies again.
        Assert.Same(first, _window.Shown);
        Assert.True(_pause.IsPaused);
    }

    [Fact]
    public void CloseAllHidesTheWindowAndEmptiesTheStack()
    {
        _service.ShowModal(Dialog("a"));
        _service.ShowModal(Dialog("b"));
        _service.ShowModal(Dialog("c"));

        _service.CloseAllModals();

        // Each closed dialog could bring back the one below it, so this makes sure none is left
        // showing after the last.
        Assert.Null(_window.Shown);
        Assert.Equal(0, _service.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingAllDialogsRestoresThePauseStateFromBefore(bool pausedBefore)
    {
        _pause.IsPaused = pausedBefore;
        _service.ShowModal(Dialog("a", pause: true));
        _service.ShowModal(Dialog("b", pause: false));
        _service.ShowModal(Dialog("c", pause: true));
        Assert.True(_pause.IsPaused);

        _service.CloseAllModals();

        // The value from before the first dialog must return. Simply clearing the flag would pass
        // for false but fail for true.
        Assert.Equal(pausedBefore, _pause.IsPaused);
    }

    [Fact]
    public void ClosingDialogsOneByOneRestoresThePauseStateFromBefore()
    {
        // Starts paused so that unpausing on the last close would be caught.
        _pause.IsPaused = true;
        _service.ShowModal(Dialog("a", pause: true));
        _service.ShowModal(Dialog("b", pause: true));

        _service.CloseLastModal();
        _service.CloseLastModal();

        Assert.True(_pause.IsPaused);
        Assert.Null(_window.Shown);
    }

    [Fact]
    public void HeaderAndContentDialogDoesNotPauseNorHaveButtons()
    {
        _service.ShowModal("Quit", "Really?");

        Assert.Equal("Really?", _window.Shown!.ContentBottom);
        // The header-and-content overload leaves Buttons null rather than an empty list, so
        // readers of the parameters must allow for null.
        Assert.Null(_window.Shown.Buttons);
        Assert.False(_window.Shown.CloseEnable);
        Assert.False(_pause.IsPaused);
    }

    [Fact]
    public void OnClosedRunsOnceForItsOwnDialogOnly()
    {
        var closedA = 0;
        var closedB = 0;
        _service.ShowModal(Dialog("a").SetOnClose(() => closedA++));
        _service.ShowModal(Dialog("b").SetOnClose(() => closedB++));

        _service.CloseLastModal();
        // Closing "b" brings "a" back on top, which must not count as closing "a".
        Assert.Equal((0, 1), (closedA, closedB));
        _service.CloseLastModal();
        Assert.Equal((1, 1), (closedA, closedB));
        // The stack is empty by now; a further close is harmless and must not run an old callback
        // again.
        _service.CloseLastModal();
        Assert.Equal((1, 1), (closedA, closedB));
    }

    [Fact]
    public void ShowingBeforeTheWindowExistsIsAClearError()
    {
        var service = new ModalService(_pause);
        Assert.Throws<InvalidOperationException>(() => service.ShowModal("a", "b"));
        // With no window and nothing on the stack, closing returns quietly; only showing is an
        // error.
        service.CloseLastModal();
    }

    /// <summary>
    /// Positions 0, 4 and 8 are the first, middle and last of nine alignments; 9 is past the end
    /// and falls back to Center.
    /// </summary>
    [Theory]
    [InlineData(0, ModalTextAlign.TopLeft)]
    [InlineData(4, ModalTextAlign.Center)]
    [InlineData(8, ModalTextAlign.BottomRight)]
    [InlineData(9, ModalTextAlign.Center)]
    public void PositionMapsToTextAlignment(int position, ModalTextAlign expected) =>
        Assert.Equal(expected, new ModalWindowParams { Position = position }.TextAlign);

    [Fact]
    public void PausingDialogSetsTheGamesPausedFlag()
    {
        var contexts = new Contexts();
        // Uses the real flag instead of the fake, so the pause request has to travel through to
        // the game context.
        var service = new ModalService(new GamePauseFlag(contexts));
        service.SetWindow(new RecordingWindow());

        service.ShowModal(Dialog("quit", pause: true));
        Assert.True(contexts.game.isPaused);
        service.CloseLastModal();

        Assert.False(contexts.game.isPaused);
    }
}
