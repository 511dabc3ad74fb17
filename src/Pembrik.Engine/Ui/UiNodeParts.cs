using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Ui;

/// <summary>
/// The components of one UI object that the walk cares about, found once and kept until the object's components
/// change, so a frame's walk does not search every object's components five times over.
/// </summary>
internal sealed class UiNodeParts
{
    private static readonly Graphic[] NoGraphics = [];

    private int _version = -1;

    public Graphic[] Graphics { get; private set; } = NoGraphics;

    public LayoutGroup? Layout { get; private set; }

    public RectMask? Mask { get; private set; }

    public ScrollRect? Scroll { get; private set; }

    public CanvasGroup? Group { get; private set; }

    /// <summary>The parts of the object, found again only when its components changed since the last look.</summary>
    public UiNodeParts Of(SceneObject sceneObject, List<Graphic> scratch)
    {
        if (_version == sceneObject.ComponentsVersion)
        {
            return this;
        }
        _version = sceneObject.ComponentsVersion;
        scratch.Clear();
        sceneObject.GetComponents(scratch);
        Graphics = scratch.Count == 0 ? NoGraphics : [.. scratch];
        Layout = sceneObject.GetComponent<LayoutGroup>();
        Mask = sceneObject.GetComponent<RectMask>();
        Scroll = sceneObject.GetComponent<ScrollRect>();
        Group = sceneObject.GetComponent<CanvasGroup>();
        return this;
    }
}
