using System.Collections;
using System.Globalization;
using Pembrik.Common.Gui.Windows;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Timing;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Gui.Widgets;

/// <summary>
/// The time left until a moment, refreshed four times a second while its window is open; when the moment comes
/// it tells whoever set it.
/// </summary>
public sealed class CountdownLabel : Behaviour
{
    public const float RefreshInterval = 0.25f;

    /// <summary>A time-span format, e.g. @"hh\:mm\:ss".</summary>
    public string format = @"hh\:mm\:ss";

    private TimeProvider _clock = TimeProvider.System;
    private DateTime _target;
    private Action? _done;
    private Label? _label;
    private Window? _window;

    [Inject]
    public void Init([Inject(Optional = true)] TimeProvider? clock) => _clock = clock ?? TimeProvider.System;

    protected override void Awake() => FindParts();

    /// <summary>Counts down to the moment (local time); the callback runs once it is reached.</summary>
    public void SetTime(DateTime target, Action? done)
    {
        _target = target;
        _done = done;
        if (_label == null || _window == null)
            FindParts();
        StopAllCoroutines();
        if (IsActiveAndEnabled)
            StartCoroutine(Refresh());
    }

    private void FindParts()
    {
        _label ??= GetComponent<Label>();
        _window ??= GetComponentInParent<Window>(includeInactive: true);
    }

    private IEnumerator Refresh()
    {
        while (_window is null or { IsActive: true })
        {
            var left = _target - _clock.GetLocalNow().DateTime;
            if (left <= TimeSpan.Zero)
            {
                // The moment has come: the one who set it acts on it, once.
                var done = _done;
                _done = null;
                done?.Invoke();
                yield break;
            }
            if (_label != null)
                _label.Text = left.ToString(format, CultureInfo.InvariantCulture);
            yield return new WaitForSecondsRealtime(RefreshInterval);
        }
    }
}
