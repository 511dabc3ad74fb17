using Pembrik.Engine.Tweening;

namespace Pembrik.Engine.Tests.Tweening;

/// <summary>A value to tween plus a manager and a log of callbacks, one per test.</summary>
internal sealed class TweenTestKit
{
    public TweenManager Manager { get; } = new(new Random(1234));

    public float Value { get; set; }

    public List<string> Log { get; } = [];

    public ValueTween<float> ValueTo(float end, float duration) =>
        Manager.To(() => Value, v => Value = v, end, duration).SetEase(Ease.Linear);

    public Action Record(string entry) => () => Log.Add(entry);

    /// <summary>Ticks <paramref name="frames"/> frames of <paramref name="delta"/> on both clocks.</summary>
    public void Run(float delta, int frames = 1, float? unscaledDelta = null)
    {
        for (int i = 0; i < frames; i++)
        {
            Manager.Tick(delta, unscaledDelta ?? delta);
        }
    }
}
