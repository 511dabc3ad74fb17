using BenchmarkDotNet.Attributes;
using Pembrik.Engine.Tweening;

namespace Pembrik.Benchmarks.Tweening;

/// <summary>Cost of one frame with many running tweens; the steady state should allocate nothing.</summary>
[MemoryDiagnoser]
public class TweenTickBenchmarks
{
    private readonly float[] values = new float[1000];
    private TweenManager manager = null!;

    [Params(100, 1000)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        manager = new TweenManager(new Random(1));
        for (int i = 0; i < Tweens; i++)
        {
            int index = i;
            if (i % 4 == 0)
            {
                manager.Sequence()
                    .Append(manager.To(() => values[index], v => values[index] = v, 1f, 0.5f))
                    .AppendCallback(static () => { })
                    .Append(manager.To(() => values[index], v => values[index] = v, 0f, 0.5f))
                    .SetLoops(-1, LoopType.Yoyo);
            }
            else
            {
                manager.To(() => values[index], v => values[index] = v, 1f, 1f).SetLoops(-1, LoopType.Yoyo)
                    .SetEase(Ease.InOutSine);
            }
        }
        manager.Tick(0f, 0f);
    }

    [Benchmark]
    public void Frame() => manager.Tick(1f / 60f, 1f / 60f);
}
