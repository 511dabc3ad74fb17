/*
 * Checks WorldUIPoolService, which pools UI copies under a screen-space canvas of its own and also
 * makes unpooled copies on request. The fixture supplies the scene, and an empty container,
 * finished before use, backs the template instantiator. The tests cover prewarming, the root
 * canvas, and what Clean and Clear do to each kind of copy.
 */
using System.Numerics;
using Pembrik.Common.Pools;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Common.Pools;

public class WorldUIPoolServiceTests
{
    private readonly SceneFixture _fixture = new();
    private readonly WorldUIPoolService _pool;
    private readonly SceneObject _template = new("Coin");

    public WorldUIPoolServiceTests()
    {
        var container = new DiContainer();
        container.FinishInstalling();
        _pool = new WorldUIPoolService(_fixture.Scene, new ContainerTemplateInstantiator(container), container);
    }

    private ObjectPool PoolOfTemplate() => _pool.Pools.Single();

    /// <summary>
    /// Prewarm only adds here: 5 idle copies stay 5 when 3 are asked for, while 1 grows to 3.
    /// Asking for 0 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 5, 5)]
    [InlineData(1, 3, 3, 3)]
    [InlineData(2, 0, 2, 2)]
    public void PrewarmLeavesAtLeastTheCountIdle(int idleBefore, int count, int idleAfter, int made)
    {
        // ToList creates the copies before the first one is returned. Returning each in turn would
        // reuse a single copy and leave one idle instead of idleBefore.
        var copies = Enumerable.Range(0, idleBefore).Select(_ => _pool.Create(_template)).ToList();
        copies.ForEach(_pool.Destroy);

        _pool.Prewarm(_template, count);

        Assert.Equal((idleAfter, made), (PoolOfTemplate().Count, PoolOfTemplate().HighWaterMark));
    }

    [Fact]
    public void RootIsAScreenCanvasAboveTheInterfaceHoldingThePools()
    {
        _pool.Create(_template);

        var canvas = _pool.Root.SceneObject.GetComponent<Canvas>();
        Assert.Equal((CanvasRenderMode.ScreenSpace, WorldUIPoolService.CanvasSortOrder), (canvas!.RenderMode, canvas.SortOrder));
        Assert.Same(_fixture.Scene, _pool.Root.SceneObject.Scene);
        Assert.Same(_pool.Root, PoolOfTemplate().Transform.Parent);
        Assert.Equal("Coin Pool", PoolOfTemplate().Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UnpooledCopiesGoWithCleanAndClear(bool clean)
    {
        var unique = _pool.CreateUnique(_template, new Vector3(1, 2, 0), Quaternion.Identity);
        var pooled = _pool.Create(_template);

        if (clean)
        {
            _pool.Clean();
        }
        else
        {
            _pool.Clear();
        }
        _fixture.Step();

        Assert.True(unique.IsDestroyed);
        // Both calls destroy the unique copy, but only Clean takes the shown pooled copy back.
        // After Clear it is neither idle nor destroyed.
        Assert.Equal(clean, PoolOfTemplate().IsIdle(pooled));
        Assert.False(pooled.IsDestroyed);
    }
}
