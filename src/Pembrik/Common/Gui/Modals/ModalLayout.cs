using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Gui.Modals;

/// <summary>
/// Names the parts of a dialog layout for whoever builds or restyles one; the modal window itself finds its
/// parts through its own fields and reads nothing here.
/// </summary>
public sealed class ModalLayout : Behaviour
{
    public Label? _name;
    public Label? _content;
    public Label? _header;
    public Image? _iconImage;
    public SceneObject? _buttonTemplate;
    public SceneObject? _closeButton;
    public HorizontalLayoutGroup? _modalPanelObject;
    public Transform? _buttonsPanelTransform;
}
