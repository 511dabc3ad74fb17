/*
 * Checks how ObjectPoolManager creates, reuses, prewarms and takes back copies of one template.
 * Create hands out an idle copy or has the instantiator make one, Destroy puts it back in the
 * queue, and the counts and messages show which of these happened. CountingInstantiator counts
 * real instantiations, while PoolMessagesRecorder on the template lets each copy record the pool
 * messages it receives.
 */
using System.Numerics;
using Pembrik.Common.Pools;
using Pembrik.Engine.Scenes;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Common.Pools;

public class ObjectPoolManagerTests
{
    /// <summary>
    /// No test calls StartPooled or DestroyPooled itself; the lists are filled by the pool's
    /// messages, so their order shows when a copy was handed out or put away.
    /// </summary>
    public sealed class PoolMessagesRecorder : Behaviour
    {
        public List<string> Received { get; } = [];

        public void StartPooled() => Received.Add("start");

        public void DestroyPooled() => Received.Add("destroy");
    }

    private sealed class CountingInstantiator : ITemplateInstantiator
    {
        public int Made { get; private set; }

        public SceneObject Instantiate(SceneObject template, Transform parent)
        {
            Made++;
            return SceneObject.Instantiate(template, parent);
        }
    }

    private readonly SceneFixture _scene = new();
    private readonly CountingInstantiator _injector = new();
    private readonly SceneObject _template;
    private readonly ObjectPoolManager _pools;

    public ObjectPoolManagerTests()
    {
        _template = new SceneObject("Coin");
        _template.AddComponent<PoolMessagesRecorder>();
        _pools = new ObjectPoolManager(_scene.Add("Pools").Transform, _injector);
    }

    /// <summary>
    /// Single throws unless exactly one pool exists, so a Create or Prewarm must come first, and a
    /// second template would break it.
    /// </summary>
    private ObjectPool Pool => _pools.Pools.Single();

    private static List<string> Messages(SceneObject copy) => copy.GetComponent<PoolMessagesRecorder>()!.Received;

    [Fact]
    public void ReturnedCopiesAreHandedOutAgainOldestFirst()
    {
        var a = _pools.Create(_template);
        var b = _pools.Create(_template);
        var c = _pools.Create(_template);

        _pools.Destroy(a);
        _pools.Destroy(b);
        _pools.Destroy(c);

        // The idle copies form a queue: a came back first and leaves first, where a stack would
        // hand out c. Six calls to Create cost only three instantiations.
        Assert.Same(a, _pools.Create(_template));
        Assert.Same(b, _pools.Create(_template));
        Assert.Same(c, _pools.Create(_template));
        Assert.Equal(3, Pool.HighWaterMark);
        Assert.Equal(3, _injector.Made);
    }

    [Fact]
    public void ReturningTwiceQueuesTheCopyOnce()
    {
        var a = _pools.Create(_template);

        _pools.Destroy(a);
        _pools.Destroy(a);

        // Queued twice, the same copy would go to two users at once. The second return is ignored
        // and sends no second "destroy" message.
        Assert.Equal(1, Pool.Count);
        Assert.Same(a, _pools.Create(_template));
        Assert.NotSame(a, _pools.Create(_template));
        Assert.Equal(["start", "destroy", "start"], Messages(a));
    }

    [Fact]
    public void HandOutPlacesActivatesAndSendsStartPooled()
    {
        var copy = _pools.Create(_template, new Vector3(1, 2, 3), Quaternion.Identity);

        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.LocalPosition);
        Assert.Same(Pool.Transform, copy.Transform.Parent);
        Assert.Equal("Coin Pool", Pool.Name);
        Assert.Equal(["start"], Messages(copy));
    }

    [Fact]
    public void ObjectNoPoolMadeIsDestroyedOutright()
    {
        var stranger = _scene.Add("Stranger");
        _pools.Destroy(stranger);
        _scene.Step();
        Assert.True(stranger.IsDestroyed);
    }

    /// <summary>
    /// Prewarm sets the idle count exactly: it trims 5 to 3, grows 1 to 4, and empties the pool at
    /// 0. The high-water mark follows downwards too, so it reads 3 after 5 copies were made.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 3, 3)]
    [InlineData(5, 0, 0, 0)]
    [InlineData(1, 4, 4, 4)]
    [InlineData(2, 2, 2, 2)]
    public void PrewarmBringsIdleCopiesToTheCount(int idleBefore, int count, int idleAfter, int highWaterMark)
    {
        _pools.Prewarm(_template, idleBefore);

        _pools.Prewarm(_template, count);

        Assert.Equal(idleAfter, Pool.Count);
        Assert.Equal(highWaterMark, Pool.HighWaterMark);
    }

    [Fact]
    public void ReservedCopyHearsDestroyPooledAtCreationAndStartPooledOnlyWhenHandedOut()
    {
        // Prewarming puts the new copy away at once, so "destroy" comes before its first "start".
        _pools.Prewarm(_template, 1);
        var copy = _pools.Create(_template);
        Assert.Equal(["destroy", "start"], Messages(copy));
    }

    [Fact]
    public void CleanTakesBackShownCopiesAndClearLeavesThemAlone()
    {
        var shown = _pools.Create(_template);
        var idle = _pools.Create(_template);
        _pools.Destroy(idle);

        _pools.Clear();
        Assert.Equal(0, Pool.Count);
        Assert.True(shown.ActiveSelf);

        // Clear has already dropped the idle copy, so the one counted after Clean is the copy that
        // was still shown.
        _pools.Clean();
        Assert.False(shown.ActiveSelf);
        Assert.Equal(1, Pool.Count);
        Assert.Equal(["start", "destroy"], Messages(shown));
    }
}
