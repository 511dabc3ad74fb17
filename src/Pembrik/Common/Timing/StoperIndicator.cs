using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Timing;

/// <summary>
/// A countdown label of hours and minutes ("01:05"), ticking once a minute in real time so it runs
/// on while the game is paused. It shows the started minute, so 90 seconds show 00:02.
/// </summary>
public sealed class StoperIndicator : Behaviour
{
    private Timer? _timer;
    private TimeProvider _clock = TimeProvider.System;
    private Timer.Task? _timerTask;
    private int _minutes;

    /// <summary>The label the countdown is written to.</summary>
    public Label? timerText { get; set; }

    public int Minutes => _minutes;

    [Inject]
    public void Init(Timer timer, [Inject(Optional = true)] TimeProvider? clock)
    {
        _timer = timer;
        _clock = clock ?? TimeProvider.System;
    }

    /// <summary>Counts down to a moment of the local clock.</summary>
    public void SetTime(DateTimeOffset target) => SetTime((int)(target - _clock.GetLocalNow()).TotalSeconds);

    public void SetTime(int seconds)
    {
        _minutes = seconds / 60 + 1;
        Show();
        _timerTask?.Abort();
        _timerTask = Timer.InvokeDelayed(seconds % 60, Tick, timeScaleIndependent: true);
    }

    public void SetActive(bool isActive) => SceneObject.SetActive(isActive);

    /// <summary>"HH:MM" with at least two digits of hours.</summary>
    public static string Format(int minutes) => $"{minutes / 60:00}:{minutes % 60:00}";

    protected override void OnDisable()
    {
        _timerTask?.Abort();
        _timerTask = null;
    }

    private Timer Timer => _timer ?? throw new InvalidOperationException($"{nameof(StoperIndicator)} on '{Name}' has not been injected.");

    private void Tick()
    {
        // Past zero there is nothing left to count: the label rests at 00:00.
        if (_minutes <= 0)
        {
            return;
        }
        _minutes--;
        Show();
        if (_minutes > 0)
        {
            _timerTask = Timer.InvokeDelayed(60, Tick, timeScaleIndependent: true);
        }
    }

    private void Show()
    {
        if (timerText != null)
        {
            timerText.Text = Format(Math.Max(0, _minutes));
        }
    }
}
