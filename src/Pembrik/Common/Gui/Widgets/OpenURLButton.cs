/*
 * Awake hooks Click to the button on the same object and OnDestroy unhooks it, so disabling this
 * behaviour does not remove the listener; a tap goes through the injected opener.
 */
using Pembrik.Common.Toolkit;
using Pembrik.Common.Util;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Gui.Widgets;

/// <summary>Opens its address with the system when its button is tapped.</summary>
public sealed class OpenURLButton : Behaviour
{
    private Button? _button;
    private IUrlOpener? _opener;

    public string _url = "";

    [Inject]
    public void Init(IUrlOpener opener) => _opener = opener;

    public void Click()
    {
        // A tap before injection, or with an empty address, does nothing.
        if (_opener is not null && _url.Length > 0)
        {
            OpenURL.Open(_opener, _url);
        }
    }

    protected override void Awake()
    {
        _button = GetComponent<Button>()
            ?? throw new InvalidOperationException($"{nameof(OpenURLButton)} on '{Name}' needs a Button on its object.");
        _button.OnClick.AddListener(Click);
    }

    /// <summary>
    /// The button is still null here when Awake never ran or threw.
    /// </summary>
    protected override void OnDestroy() => _button?.OnClick.RemoveListener(Click);
}
