using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Toolkit.Scene;

/// <summary>Draws the UI image of its object over everything else in the frame.</summary>
public sealed class DrawImageOverEverything : Behaviour
{
    public DepthCompare comparison = DepthCompare.Always;

    protected override void Start() =>
        (GetComponent<Image>() ?? throw new InvalidOperationException($"{nameof(DrawImageOverEverything)} on '{Name}' needs an Image."))
            .SetOnTop(comparison);
}

/// <summary>Draws every UI image and raw image of its object and below, hidden ones included, over everything else.</summary>
public sealed class WorldUiOverEverythingRecursively : Behaviour
{
    public DepthCompare comparison = DepthCompare.Always;

    public void SetImagesOnTop()
    {
        foreach (var image in GetComponentsInChildren<Image>(includeInactive: true))
        {
            image.SetOnTop(comparison);
        }
        foreach (var raw in GetComponentsInChildren<RawImage>(includeInactive: true))
        {
            raw.SetOnTop(comparison);
        }
    }

    protected override void Awake() => SetImagesOnTop();
}
