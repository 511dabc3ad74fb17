/*
 * Creates the service's dialog window from the configured template. Init has to supply the
 * configuration before SetRoot runs, or SetRoot throws. SetRoot copies the template under the
 * given root, looks up the window component on the copy and hands it to SetWindow.
 */
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Gui.Modals;

// Making the one modal window under the scene's root.
public sealed partial class ModalService
{
    private ModalConfig? _modalConfig;
    private DiContainer? _diContainer;

    [Inject]
    public void Init(ModalConfig modalConfig, DiContainer diContainer)
    {
        _modalConfig = modalConfig;
        _diContainer = diContainer;
    }

    /// <summary>
    /// Null while no window is set, and also when the one in use is not a ModalWindow.
    /// </summary>
    public ModalWindow? Window => _modalWindow as ModalWindow;

    /// <summary>Copies the window template under the root, injects it and takes it over hidden.</summary>
    public ModalWindow SetRoot(SceneObject root)
    {
        var config = _modalConfig ?? throw new InvalidOperationException("The modal service has no configuration: bind it through the modal installer.");
        // The container's copy gets its dependencies injected; with no container, a plain copy is
        // made.
        var copy = _diContainer != null
            ? _diContainer.InstantiateTemplate(config.modalWindowTemplate, root.Transform)
            : SceneObject.Instantiate(config.modalWindowTemplate, root.Transform);
        var window = copy.GetComponent<ModalWindow>()
            ?? throw new InvalidOperationException($"The modal window template '{config.modalWindowTemplate.Name}' has no modal window on its root.");
        SetWindow(window);
        return window;
    }
}
