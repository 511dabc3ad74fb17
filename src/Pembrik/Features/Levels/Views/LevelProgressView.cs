/*
 * Copies each level progress value it is notified of straight into an image's fill amount, with no
 * scaling or smoothing.
 */
using Pembrik.Common.Framework;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Levels.Views;

/// <summary>A bar filled as far as the player has come through the level.</summary>
public sealed class LevelProgressView : Behaviour, IAnyLevelProgressListener
{
    public Image? fill;

    private ListenerEntity? _listener;

    [Inject]
    public void Init(Contexts contexts)
    {
        // Emptied before listening, so the fill set in the scene does not show until the first
        // progress arrives; without an image the view does nothing.
        if (fill != null)
        {
            fill.FillAmount = 0;
        }
        _listener = new ListenerEntity(this);
        _listener.Get(contexts.meta).AddAnyLevelProgressListener(this);
    }

    public void OnAnyLevelProgress(MetaEntity entity, float value)
    {
        if (fill != null)
        {
            fill.FillAmount = value;
        }
    }

    protected override void OnDestroy() => _listener?.Release();
}
