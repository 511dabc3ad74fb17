using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Waves;

/// <summary>One point of a progress row: nothing, the current point, or a completed one.</summary>
public sealed class ProgressPointWidget : Behaviour
{
    public SceneObject? currentMarker;
    public SceneObject? completeMarker;

    public void Unmark()
    {
        currentMarker?.SetActive(false);
        completeMarker?.SetActive(false);
    }

    public void MarkAsCurrent()
    {
        Unmark();
        currentMarker?.SetActive(true);
    }

    public void MarkAsCompleted()
    {
        Unmark();
        completeMarker?.SetActive(true);
    }
}
