using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Core.Boot;

/// <summary>The boot loading screen: fades out and removes itself when the boot is done, or shows why it failed.</summary>
public sealed class BootLoadingScreenView : Behaviour
{
    /// <summary>Length of the fade, in seconds.</summary>
    public float duration = 1f;

    /// <summary>Wait before the fade starts, in seconds.</summary>
    public float delay = 0.25f;

    private BootSignal? bootSignal;

    /// <summary>The failure shown, if the boot failed.</summary>
    public string? FailureMessage { get; private set; }

    [Inject]
    public void Init(BootSignal signal)
    {
        bootSignal = signal;
        signal.BootDone += OnBootDone;
    }

    public void OnBootDone() => SceneObject.Destroy(SceneObject);

    public void ShowFailure(string message) => FailureMessage = message;

    protected override void OnDestroy()
    {
        if (bootSignal != null)
        {
            bootSignal.BootDone -= OnBootDone;
        }
    }
}
