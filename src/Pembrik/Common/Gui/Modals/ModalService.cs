namespace Pembrik.Common.Gui.Modals;

/// <summary>
/// The stack of requested dialogs over the single modal window: showing pushes and shows at once,
/// every closing pops one entry and shows the one below again. The game stays paused while the
/// dialog on screen asks for it.
/// </summary>
public sealed partial class ModalService : IModalService
{
    private readonly List<ModalWindowParams> _modalWindowParams = [];
    private readonly ModalPause _pause;
    private IModalWindow? _modalWindow;

    public ModalService(IPauseFlag pauseFlag)
    {
        _pause = new ModalPause(pauseFlag);
    }

    public int Count => _modalWindowParams.Count;

    public ModalWindowParams? Current => _modalWindowParams.Count > 0 ? _modalWindowParams[^1] : null;

    /// <summary>Takes over the window; it starts hidden.</summary>
    public void SetWindow(IModalWindow window)
    {
        if (_modalWindow != null)
        {
            _modalWindow.Closed.Remove(ModalWindowClosed);
        }
        _modalWindow = window;
        window.Closed.Add(ModalWindowClosed);
        window.Close();
    }

    public void ShowModal(ModalWindowParams modalWindowParams)
    {
        var window = RequireWindow();
        _modalWindowParams.Add(modalWindowParams);
        Show(window, modalWindowParams);
    }

    /// <summary>A dialog with a header and a text only: no buttons, no pause, closed by tapping the background.</summary>
    public void ShowModal(string header, string content) =>
        ShowModal(new ModalWindowParams { Header = header, ContentBottom = content });

    public void CloseAllModals()
    {
        var window = RequireWindow();
        var dismissed = _modalWindowParams.ToArray();
        _modalWindowParams.Clear();
        window.Close();
        _pause.Release();
        for (var i = dismissed.Length - 1; i >= 0; i--)
        {
            dismissed[i].OnClosed?.Invoke();
        }
    }

    public void CloseLastModal() => _modalWindow?.Close();

    private void ModalWindowClosed()
    {
        if (_modalWindowParams.Count == 0)
        {
            return;
        }
        var closed = _modalWindowParams[^1];
        _modalWindowParams.RemoveAt(_modalWindowParams.Count - 1);
        if (_modalWindowParams.Count > 0)
        {
            Show(_modalWindow!, _modalWindowParams[^1]);
        }
        else
        {
            _pause.Release();
        }
        closed.OnClosed?.Invoke();
    }

    private void Show(IModalWindow window, ModalWindowParams modalWindowParams)
    {
        _pause.Apply(modalWindowParams.Pause);
        window.Open(modalWindowParams);
    }

    private IModalWindow RequireWindow() =>
        _modalWindow ?? throw new InvalidOperationException("The modal window is not set up yet: its root has not been created.");
}
