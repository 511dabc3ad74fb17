namespace Pembrik.Common.Gui.Modals;

/// <summary>Shows dialogs one at a time; the newest request is the one on screen.</summary>
public interface IModalService
{
    void ShowModal(ModalWindowParams modalWindowParams);

    void ShowModal(string header, string content);

    void CloseAllModals();

    void CloseLastModal();
}

/// <summary>The one dialog panel the modal service drives.</summary>
public interface IModalWindow
{
    /// <summary>Raised on every closing of the window, also when it was hidden already.</summary>
    Events.BetterEvent Closed { get; }

    void Open(ModalWindowParams modalWindowParams);

    void Close();
}

/// <summary>The game's pause flag as the dialogs see it.</summary>
public interface IPauseFlag
{
    bool IsPaused { get; set; }
}
