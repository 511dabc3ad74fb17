using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Pause;

/// <summary>
/// Hides a run's panel (an offer, the revive panel, a tutorial's frame and text) while the game is paused, so
/// nothing of it reads through the pause's shade or stands out above it; it shows again on resume, as it was.
/// </summary>
public sealed class HiddenWhilePaused : Behaviour
{
    private PauseService _pause = null!;
    private CanvasGroup _group = null!;

    [Inject]
    public void Init(PauseService pause)
    {
        _pause = pause;
        _group = SceneObject.AddComponent<CanvasGroup>();
    }

    // After the update, so the frame that pauses is already drawn without the panel.
    protected override void LateUpdate()
    {
        var alpha = _pause.IsPaused ? 0f : 1f;
        if (_group.Alpha != alpha)
            _group.Alpha = alpha;
    }
}
