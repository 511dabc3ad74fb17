using Pembrik.Common.Framework;
using Pembrik.Common.Gui;
using Pembrik.Common.Localization;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Tweening;
using Pembrik.Engine.Ui;

namespace Pembrik.Core.Boot;

/// <summary>The boot loading screen: fades out and removes itself when the boot is done, or shows why it failed.</summary>
public sealed class BootLoadingScreenView : Behaviour
{
    /// <summary>The group whose opacity fades.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>Where a failed boot says why.</summary>
    public Label? statusLabel;

    /// <summary>Length of the fade, in seconds.</summary>
    public float duration = 1f;

    /// <summary>Wait before the fade starts, in seconds.</summary>
    public float delay = 0.25f;

    public Ease ease = Ease.Linear;

    private BootSignal? _bootSignal;

    /// <summary>The failure shown, if the boot failed.</summary>
    public string? FailureMessage { get; private set; }

    [Inject]
    public void Init(BootSignal signal)
    {
        _bootSignal = signal;
        signal.BootDone += OnBootDone;
    }

    public void OnBootDone()
    {
        if (canvasGroup == null)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        var group = canvasGroup;
        Runtime.Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, duration)
            .SetDelay(delay)
            .SetEase(ease)
            .OnComplete(() => SceneObject.Destroy(SceneObject));
    }

    public void ShowFailure(string message)
    {
        FailureMessage = message;
        if (statusLabel != null)
        {
            // The failure replaces the loading text for good: no language change may write it back.
            SceneObject.Destroy(statusLabel.GetComponent<LocalizeLabel>());
            statusLabel.Text = "The game could not start:\n" + message;
            statusLabel.Color = UiPalette.Damage;
        }
    }

    protected override void OnDestroy()
    {
        if (_bootSignal != null)
        {
            _bootSignal.BootDone -= OnBootDone;
        }
    }
}
