/*
 * Steps that subscribe to an event of a component on the registered target and move on when it
 * fires. Beginning finds the component and subscribes; ending or cancelling unsubscribes. If the
 * target or component is missing, the step asks for the next one at once, so the tutorial does not
 * wait for an event that cannot come.
 */
using Pembrik.Common.Gui.Windows;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Onboarding;

/// <summary>Waits for the button on the target's object to be clicked.</summary>
public sealed class WaitForButtonClickedTutorialAction : TargetTutorialAction
{
    private Button? _button;

    public override void OnBegin()
    {
        _button = FindTarget()?.TargetObject.GetComponent<Button>();
        if (_button == null)
        {
            Next();
            return;
        }
        _button.OnClick.AddListener(OnClicked);
    }

    public override void OnEnd() => RemoveHandler();

    public override void OnCancel() => RemoveHandler();

    private void OnClicked()
    {
        if (IsActive)
            Next();
    }

    private void RemoveHandler()
    {
        // Cancelling also reaches steps never begun, whose field is still null; clearing it makes
        // a second call harmless.
        _button?.OnClick.RemoveListener(OnClicked);
        _button = null;
    }
}

/// <summary>Waits for the window on the target's object to open.</summary>
public sealed class WaitForWindowOpenedTutorialAction : TargetTutorialAction
{
    private Window? _window;

    public override void OnBegin()
    {
        _window = FindTarget()?.TargetObject.GetComponent<Window>();
        if (_window == null)
        {
            Next();
            return;
        }
        _window.Opened.Add(OnOpened);
    }

    public override void OnEnd() => Unsubscribe();

    public override void OnCancel() => Unsubscribe();

    private void OnOpened(Window window)
    {
        // Begin marks the step active only after OnBegin returns, so an opening before that is
        // ignored.
        if (IsActive)
            Next();
    }

    private void Unsubscribe()
    {
        _window?.Opened.Remove(OnOpened);
        _window = null;
    }
}
