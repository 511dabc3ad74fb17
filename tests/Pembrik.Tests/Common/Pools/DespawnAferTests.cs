/*
 * Checks that DespawnAfer hands a pooled object back to its pool once its delay has passed, and
 * that an earlier return cancels the pending one. The pool manager makes copies through
 * NoInjection, which gives each copy's DespawnAfer the manager to return to.
 */
using Pembrik.Common.Pools;
using Pembrik.Engine.Scenes;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Common.Pools;

public class DespawnAferTests
{
    private sealed class NoInjection : ITemplateInstantiator
    {
        public SceneObject Instantiate(SceneObject template, Transform parent)
        {
            var root = SceneObject.Instantiate(template, parent);
            foreach (var despawn in root.GetComponentsInChildren<DespawnAfer>(includeInactive: true))
            {
                despawn.Init(Service!);
            }
            return root;
        }

        /// <summary>
        /// The manager takes the instantiator in its constructor, so the two can be linked only
        /// afterwards. This must be set before the first Create.
        /// </summary>
        public IObjectPoolService? Service { get; set; }
    }

    private readonly SceneFixture _scene = new();
    private readonly ObjectPoolManager _pools;
    private readonly SceneObject _template;

    public DespawnAferTests()
    {
        var injector = new NoInjection();
        _pools = new ObjectPoolManager(_scene.Add("Pools").Transform, injector);
        injector.Service = _pools;
        _template = new SceneObject("Spark");
        _template.AddComponent<DespawnAfer>().delay = 1f;
    }

    [Fact]
    public void ReturnsItsObjectAfterTheDelay()
    {
        var copy = _pools.Create(_template);
        // 30 steps of 0.02 s make 0.6 s, short of the 1 s delay; the next 30 reach 1.2 s.
        _scene.Step(30, 0.02f);
        Assert.True(copy.ActiveSelf);
        _scene.Step(30, 0.02f);
        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void EarlyReturnCancelsThePendingReturnSoReuseIsNotCutShort()
    {
        var copy = _pools.Create(_template);
        _scene.Step(40, 0.02f);
        _pools.Destroy(copy);
        Assert.Same(copy, _pools.Create(_template));

        // The first use ran 0.8 s, so an uncancelled timer would fire within these 0.6 s. The new
        // one ends 1 s after reuse, inside the 25 steps that follow.
        _scene.Step(30, 0.02f);

        Assert.True(copy.ActiveSelf);
        _scene.Step(25, 0.02f);
        Assert.False(copy.ActiveSelf);
    }
}
