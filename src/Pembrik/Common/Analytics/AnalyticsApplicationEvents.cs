/*
 * Passes the runtime's focus and pause events on to the analytics facade. Init receives both
 * objects by injection and subscribes; OnDestroy ends the subscriptions.
 */
using Pembrik.Engine.Injection;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Analytics;

/// <summary>Tells the analytics facade when the window loses or regains the focus, and so pauses or resumes.</summary>
public sealed class AnalyticsApplicationEvents : Behaviour
{
    private AnalyticsService _analyticsService = null!;
    private EngineRuntime? _runtime;

    [Inject]
    public void Init(AnalyticsService analyticsService, EngineRuntime runtime)
    {
        _analyticsService = analyticsService;
        _runtime = runtime;
        runtime.FocusChanged += OnApplicationFocus;
        runtime.PauseChanged += OnApplicationPause;
    }

    public void OnApplicationFocus(bool hasFocus) => _analyticsService.OnApplicationFocus(hasFocus);

    public void OnApplicationPause(bool pauseStatus) => _analyticsService.OnApplicationPause(pauseStatus);

    protected override void OnDestroy()
    {
        // Without a runtime Init never ran, so there is nothing to unsubscribe.
        if (_runtime == null)
            return;
        // Left subscribed, the runtime's events would keep this object reachable and go on calling
        // it after its destruction.
        _runtime.FocusChanged -= OnApplicationFocus;
        _runtime.PauseChanged -= OnApplicationPause;
    }
}
