using System.Collections;
using System.Globalization;
using System.Text;
using Pembrik.Common.Localization;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Timing;
using Pembrik.Engine.Ui;

namespace Pembrik.Common.Gui.Widgets;

/// <summary>
/// A label that counts down to a moment on the local clock in compact units (2d5h, 3m07s) between a prefix and a
/// suffix, refreshed at a fixed rate of real time, and calls back once when the time has run out.
/// </summary>
public class Counter : Behaviour
{
    private Label? _counterLabel;
    private LocalizationService? _service;
    private Coroutine? _repeat;

    public string _daysFormat = "{0}d";
    public string _hoursFormat = "{0}h";
    public string _minutesFormat = "{0}m";
    public string _secondsFormat = "{0:00}s";
    public string _millisecondsFormat = "";

    /// <summary>Seconds between two refreshes.</summary>
    public float _updateRate = 1f;

    /// <summary>The most units written.</summary>
    public int _significantDigits = 2;

    public string? _prefix;
    public string? _suffix;

    /// <summary>Prefix and suffix are localization codes.</summary>
    public bool _useLocalization = true;

    /// <summary>The time now, in universal time like <see cref="TimePoint"/>; a test puts a clock of its own here.</summary>
    public Func<DateTime> clock = () => DateTime.UtcNow;

    public Action? finished;

    public DateTime TimePoint { get; set; }

    public bool IsRunning { get; set; }

    public Label? CounterLabel => _counterLabel;

    [Inject(Optional = true)]
    public void Construct(LocalizationService localization) => _service = localization;

    public void Init()
    {
        _counterLabel ??= GetComponent<Label>();
        HideCounterLabel();
    }

    public void HideCounterLabel()
    {
        if (_counterLabel is not null)
        {
            _counterLabel.Text = "";
        }
    }

    /// <summary>Counts down to the moment; the label is refreshed at once, also on an inactive object.</summary>
    public void Set(DateTime timePoint, bool turnOn)
    {
        Init();
        TimePoint = timePoint;
        UpdateField(forceUpdate: true);
        if (turnOn)
        {
            On(null);
        }
    }

    /// <summary>Starts the repeated refresh; <paramref name="callback"/> replaces the earlier end callback.</summary>
    public void On(Action? callback)
    {
        finished = callback;
        IsRunning = true;
        StopRepeat();
        if (IsActiveAndEnabled)
        {
            _repeat = StartCoroutine(RefreshRepeatedly());
        }
    }

    public void Off()
    {
        IsRunning = false;
        StopRepeat();
        HideCounterLabel();
    }

    /// <summary>Each present argument replaces the prefix or the suffix; an absent one keeps it.</summary>
    public void OverrideAffixes(string? prefix, string? suffix)
    {
        if (prefix is not null)
        {
            _prefix = prefix;
        }
        if (suffix is not null)
        {
            _suffix = suffix;
        }
    }

    public void UpdateField() => UpdateField(forceUpdate: false);

    /// <summary>
    /// Checks for the end first, also on an inactive object; then writes the time, unless the object is hidden
    /// and the refresh is not forced. The refresh that finds the end leaves the label empty.
    /// </summary>
    public void UpdateField(bool forceUpdate)
    {
        var remaining = UpdateCouter();
        if (remaining <= TimeSpan.Zero)
        {
            return;
        }
        if (!forceUpdate && !SceneObject.ActiveInHierarchy)
        {
            return;
        }
        if (_counterLabel is null)
        {
            return;
        }
        var time = BuildString(remaining);
        _counterLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}{2}", Affix(_prefix), time, Affix(_suffix));
    }

    /// <summary>The time left; when it has run out the counter stops and <see cref="finished"/> is called.</summary>
    public virtual TimeSpan UpdateCouter()
    {
        var remaining = TimePoint - clock();
        if (remaining <= TimeSpan.Zero)
        {
            var wasRunning = IsRunning;
            Off();
            if (wasRunning)
            {
                finished?.Invoke();
            }
            return TimeSpan.Zero;
        }
        return TimePoint - clock();
    }

    /// <summary>The span in compact units: leading zero units skipped, then at most the significant number of units.</summary>
    public string BuildString(TimeSpan newTime)
    {
        var builder = new StringBuilder();
        var written = 0;
        var max = _significantDigits;
        if (newTime.Days >= 1)
        {
            Append(builder, _daysFormat, newTime.Days);
            written = 1;
            if (written < max)
            {
                Append(builder, _hoursFormat, newTime.Hours);
                written = 2;
            }
        }
        else if (max >= 1 && newTime.Hours >= 1)
        {
            Append(builder, _hoursFormat, newTime.Hours);
            written = 1;
        }
        if (written < max && (written > 0 || newTime.Minutes >= 1))
        {
            Append(builder, _minutesFormat, newTime.Minutes);
            written++;
        }
        if (written < max && (written > 0 || newTime.Seconds >= 1))
        {
            Append(builder, _secondsFormat, newTime.Seconds);
            written++;
        }
        if (written < max)
        {
            Append(builder, _millisecondsFormat, newTime.Milliseconds);
        }
        return builder.ToString();
    }

    protected override void Start() => Init();

    protected override void OnEnable()
    {
        if (IsRunning && _repeat is null)
        {
            _repeat = StartCoroutine(RefreshRepeatedly());
        }
    }

    protected override void OnDisable() => _repeat = null;

    private IEnumerator RefreshRepeatedly()
    {
        while (IsRunning)
        {
            yield return new WaitForSecondsRealtime(_updateRate);
            UpdateField();
        }
        _repeat = null;
    }

    private void StopRepeat()
    {
        if (_repeat is not null)
        {
            StopCoroutine(_repeat);
            _repeat = null;
        }
    }

    private string Affix(string? affix)
    {
        if (string.IsNullOrEmpty(affix))
        {
            return "";
        }
        return _useLocalization && _service is not null ? _service.GetLocalizedText(affix) : affix;
    }

    private static void Append(StringBuilder builder, string format, int value) =>
        builder.AppendFormat(CultureInfo.InvariantCulture, format, value);
}
