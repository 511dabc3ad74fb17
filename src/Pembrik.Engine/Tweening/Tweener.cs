namespace Pembrik.Engine.Tweening;

/// <summary>A tween that drives one value through a getter and a setter.</summary>
public abstract class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;

    private protected Tweener(TweenManager manager, Func<T> getter, Action<T> setter, float duration)
        : base(manager)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        this._getter = getter;
        this._setter = setter;
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        StartValue = default!;
    }

    /// <summary>The value the tween started from (read when it starts, or fixed by a "from" tween).</summary>
    public T StartValue { get; private protected set; }

    private protected T ReadValue() => _getter();

    private protected void WriteValue(T value) => _setter(value);

    private protected override void OnStarting() => StartValue = _getter();

    private protected sealed override void Render(bool fireCallbacks) =>
        _setter(ValueAt(EasedLapProgress(), LoopType == LoopType.Incremental ? LapIndex : 0));

    /// <summary>The value at eased progress <paramref name="progress"/> of lap <paramref name="lapOffset"/> (0 unless incremental).</summary>
    private protected abstract T ValueAt(float progress, int lapOffset);
}
