using Pembrik.Common.Localization;
using Pembrik.Engine.Injection;

namespace Pembrik.Common.Gui.Modals;

/// <summary>The back key on the main menu: asks whether to quit, and quits on yes.</summary>
public sealed class MainMenuHardwareButton : HardwareButton
{
    public const string Header = "QUIT?";
    public const string Content = "DO YOU WANT TO QUIT GAME?";
    public const string No = "NO";
    public const string Yes = "YES";
    /// <summary>Big enough to read on the smallest window; the dialog's default size is meant for a phone's units.</summary>
    public const float ButtonTextSize = 28f;

    private ModalService _modals = null!;
    private LocalizationService? _localization;

    [Inject]
    public void InitModals(ModalService modals, LocalizationService? localization = null)
    {
        _modals = modals;
        _localization = localization;
    }

    /// <summary>Asks whether to quit; a second press while a dialog is up answers no, rather than asking again.</summary>
    protected override void Clicked()
    {
        if (_modals.Count > 0)
        {
            _modals.CloseLastModal();
            return;
        }
        _modals.ShowModal(Question());
    }

    private ModalWindowParams Question() => new()
    {
        Header = _localization.Or("quit.header", Header),
        ContentBottom = _localization.Or("quit.question", Content),
        Buttons =
        [
            new ButtonSetUp(_localization.Or("quit.no", No), TextSize: ButtonTextSize, IsBackButton: true),
            new ButtonSetUp(_localization.Or("quit.yes", Yes), QuitGame, TextSize: ButtonTextSize),
        ],
    };

    /// <summary>Ends the application, as closing its window does.</summary>
    public void QuitGame() => Runtime.RequestQuit();
}
