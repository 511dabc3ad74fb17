using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Gui.Modals;

/// <summary>Where the scene's dialogs appear: the modal service makes its window under this object.</summary>
public sealed class ModalWindowRoot : Behaviour
{
    private ModalService? _modalService;

    [Inject]
    public void Init(ModalService modalService) => _modalService = modalService;

    protected override void Awake() => _modalService?.SetRoot(SceneObject);
}
