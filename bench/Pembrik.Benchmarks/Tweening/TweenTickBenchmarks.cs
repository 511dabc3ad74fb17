/*
 * Setup fills one manager with endlessly looping tweens, and each invocation advances them all by
 * a sixtieth of a second. State carries over between invocations, which works because no tween
 * ends.
 */
using BenchmarkDotNet.Attributes;
using Pembrik.Engine.Tweening;

namespace Pembrik.Benchmarks.Tweening;

/// <summary>Cost of one frame with many running tweens; the steady state should allocate nothing.</summary>
[MemoryDiagnoser]
public class TweenTickBenchmarks
{
    /// <summary>
    /// As long as the largest Tweens value; a larger parameter needs a longer array, since each
    /// tween writes its own slot.
    /// </summary>
    private readonly float[] _values = new float[1000];
    private TweenManager _manager = null!;

    [Params(100, 1000)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _manager = new TweenManager(new Random(1));
        for (int i = 0; i < Tweens; i++)
        {
            // A for loop's variable is shared by all lambdas made in it. Without this copy they
            // would all read the final i, which for 1000 tweens is index 1000, past the end.
            int index = i;
            // One in four is a sequence: 25 of 100, or 250 of 1000.
            if (i % 4 == 0)
            {
                _manager.Sequence()
                    .Append(_manager.To(() => _values[index], v => _values[index] = v, 1f, 0.5f))
                    .AppendCallback(static () => { })
                    .Append(_manager.To(() => _values[index], v => _values[index] = v, 0f, 0.5f))
                    .SetLoops(-1, LoopType.Yoyo);
            }
            else
            {
                _manager.To(() => _values[index], v => _values[index] = v, 1f, 1f).SetLoops(-1, LoopType.Yoyo)
                    .SetEase(Ease.InOutSine);
            }
        }
        // A tick of no time, so first-tick work falls outside the measurement.
        _manager.Tick(0f, 0f);
    }

    [Benchmark]
    public void Frame() => _manager.Tick(1f / 60f, 1f / 60f);
}
