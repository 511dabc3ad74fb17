/*
 * Checks that a TimeScale of 0 holds an ordinary tween still while one with SetUpdate(true) runs
 * on. The 60 steps make one second, past the tweens' 0.5, so the second ends at exactly 1.
 */
using Pembrik.Engine.Platform;
using Pembrik.Engine.Tweening;

namespace Pembrik.Engine.Tests.Platform;

public class RuntimeTweensTests
{
    [Fact]
    public void RuntimeTicksItsTweensOnScaledAndRealTime()
    {
        var host = new HeadlessHost();
        var scaled = 0f;
        var real = 0f;
        host.Runtime.Tweens.To(() => scaled, v => scaled = v, 1f, 0.5f).SetEase(Ease.Linear);
        host.Runtime.Tweens.To(() => real, v => real = v, 1f, 0.5f).SetEase(Ease.Linear).SetUpdate(true);
        host.Runtime.Time.TimeScale = 0f;

        host.Step(60, 1f / 60f);

        Assert.Equal(0f, scaled);
        Assert.Equal(1f, real);
    }
}
