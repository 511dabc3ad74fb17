namespace Pembrik.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Nested tweens belong to the sequence:
/// it starts, moves, completes and kills them. A sequence is built before it starts and is fixed after.
/// Sequences play their timeline linearly (ease does not apply); incremental loops replay like restart.
/// </summary>
public sealed class Sequence : Tween
{
    private static readonly Comparison<SequenceItem> ByStartThenOrder = static (a, b) =>
        a.Start != b.Start ? a.Start.CompareTo(b.Start) : a.Order.CompareTo(b.Order);

    private readonly List<SequenceItem> _items = [];
    private float _lastItemStart;

    // Where the timeline was last shown. Infinite values mean "before the start" / "after the end" so a
    // callback sitting exactly on the edge of a lap fires when play moves away from that edge.
    private float _shownPosition = float.NegativeInfinity;

    internal Sequence(TweenManager manager)
        : base(manager)
    {
    }

    public int ItemCount => _items.Count;

    /// <summary>Adds a tween after everything already in the sequence.</summary>
    public Sequence Append(Tween tween) => AddTween(tween, Duration);

    /// <summary>Adds a tween starting together with the previously added item.</summary>
    public Sequence Join(Tween tween) => AddTween(tween, _lastItemStart);

    /// <summary>Adds a tween starting at <paramref name="time"/> seconds.</summary>
    public Sequence Insert(float time, Tween tween) => AddTween(tween, time);

    public Sequence AppendInterval(float interval)
    {
        EnsureEditable();
        _lastItemStart = Duration;
        Duration += Math.Max(0f, interval);
        return this;
    }

    /// <summary>Adds an empty gap before everything already in the sequence.</summary>
    public Sequence PrependInterval(float interval)
    {
        EnsureEditable();
        float shift = Math.Max(0f, interval);
        for (int i = 0; i < _items.Count; i++)
        {
            _items[i] = _items[i] with { Start = _items[i].Start + shift };
        }
        Duration += shift;
        _lastItemStart = 0f;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureEditable();
        AddItem(new SequenceItem(null, callback, Math.Max(0f, time), _items.Count));
        return this;
    }

    private Sequence AddTween(Tween tween, float start)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        if (tween == this || tween.Parent != null || tween.HasStarted || !tween.IsActive || tween.Manager != Manager)
        {
            throw new ArgumentException(
                "Only a live, unstarted tween of the same manager that is not already nested can join a sequence.",
                nameof(tween));
        }
        if (tween.Loops < 0)
        {
            throw new ArgumentException("A tween that loops forever cannot be nested: the sequence would never end.",
                nameof(tween));
        }
        for (var ancestor = Parent; ancestor != null; ancestor = ancestor.Parent)
        {
            if (ancestor == tween)
            {
                throw new ArgumentException("A sequence cannot contain one of its own parents.", nameof(tween));
            }
        }
        tween.Parent = this;
        AddItem(new SequenceItem(tween, null, Math.Max(0f, start), _items.Count));
        return this;
    }

    private void AddItem(SequenceItem item)
    {
        _items.Add(item);
        _lastItemStart = item.Start;
        float end = item.Start + (item.Tween is { } t ? t.Delay + t.FullDuration : 0f);
        Duration = Math.Max(Duration, end);
    }

    private void EnsureEditable()
    {
        if (HasStarted || !IsActive || Parent != null)
        {
            throw new InvalidOperationException(
                "A sequence can only be changed before it starts, while alive, and before it is nested.");
        }
    }

    private protected override void OnStarting() => _items.Sort(ByStartThenOrder);

    private protected override void Render(bool fireCallbacks) => Show(TimelinePosition(), fireCallbacks);

    private protected override void OnLapEntered(bool forward)
    {
        float position = TimelinePosition();
        if (position == _shownPosition)
        {
            return; // a yoyo lap turns round where the last one ended
        }
        Show(position, fireCallbacks: false);
        _shownPosition = forward ? float.NegativeInfinity : float.PositiveInfinity;
    }

    private protected override void OnKilled()
    {
        foreach (var item in _items)
        {
            item.Tween?.KillNow();
        }
    }

    private float TimelinePosition() =>
        LoopType == LoopType.Yoyo && (LapIndex & 1) == 1 ? Duration - LapPosition : LapPosition;

    /// <summary>
    /// Moves the timeline to <paramref name="position"/>. With callbacks on, a long jump (a slow frame,
    /// a completion) is cut at every item's start and end so events still come out in timeline order.
    /// </summary>
    private void Show(float position, bool fireCallbacks)
    {
        while (IsActive)
        {
            float stop = fireCallbacks ? NextBoundary(_shownPosition, position) : position;
            ShowAt(stop, fireCallbacks);
            if (stop == position)
            {
                break;
            }
        }
        if (!fireCallbacks && position <= 0f)
        {
            // Rewound without callbacks: the callbacks at the very start fire again when play resumes.
            _shownPosition = float.NegativeInfinity;
        }
    }

    /// <summary>The first item start or end strictly between <paramref name="from"/> and <paramref name="to"/>, else <paramref name="to"/>.</summary>
    private float NextBoundary(float from, float to)
    {
        bool forward = to >= from;
        float best = to;
        foreach (var item in _items)
        {
            Consider(item.Start);
            if (item.Tween is { } tween)
            {
                Consider(item.Start + tween.Delay);
                Consider(item.Start + tween.Delay + tween.FullDuration);
            }
        }
        return best;

        void Consider(float boundary)
        {
            if (forward ? boundary > from && boundary < best : boundary < from && boundary > best)
            {
                best = boundary;
            }
        }
    }

    /// <summary>
    /// Visits items in time order in the direction of play, so later tweens win over earlier ones on a
    /// shared value and callbacks at the same instant fire in the order they were added.
    /// </summary>
    private void ShowAt(float position, bool fireCallbacks)
    {
        float from = _shownPosition;
        _shownPosition = position;
        bool forward = position >= from;
        int count = _items.Count;
        for (int n = 0; n < count; n++)
        {
            var item = _items[forward ? n : count - 1 - n];
            if (item.Tween is { } tween)
            {
                tween.SeekFromParent(position - item.Start, fireCallbacks);
            }
            else if (fireCallbacks && (forward
                         ? from < item.Start && item.Start <= position
                         : position <= item.Start && item.Start < from))
            {
                item.Callback!();
            }
            if (!IsActive)
            {
                return;
            }
        }
    }

    private readonly record struct SequenceItem(Tween? Tween, Action? Callback, float Start, int Order);
}
