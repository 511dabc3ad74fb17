/*
 * Pins what the component cache remembers and when it must forget. Each test builds objects in its
 * own scene fixture, looks components up through the cache, changes the object behind the cache's
 * back and looks again.
 */
using Pembrik.Common.Util;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Common.Util;

public sealed class ComponentCacheTests
{
    private readonly SceneFixture _scene = new();
    private readonly ComponentCache _cache = new();

    [Fact]
    public void RepeatedLookUpsAskTheObjectOncePerType()
    {
        var holder = _scene.Add("Holder");
        var label = holder.AddComponent<Label>();
        Assert.Same(label, _cache.GetComponent<Label>(holder));
        Assert.Same(label, _cache.GetComponent<Label>(holder));
        Assert.Null(_cache.GetComponent<Image>(holder));
        // Three calls, two look-ups: one for Label, one for Image. The miss is counted and stored
        // like a hit.
        Assert.Equal(2, _cache.Lookups);

        // A missing component stays missing for the cache, even once it is added.
        holder.AddComponent<Image>();
        Assert.Null(_cache.GetComponent<Image>(holder));

        // The holder now carries two labels; CacheComponent must replace the stored first one, or
        // the old label would be returned.
        var other = holder.AddComponent<Label>();
        _cache.CacheComponent(holder, other);
        Assert.Same(other, _cache.GetComponent<Label>(holder));
    }

    [Fact]
    public void ADestroyedObjectOrComponentIsNeverHandedOut()
    {
        var holder = _scene.Add("Holder");
        holder.AddComponent<Label>();
        Assert.NotNull(_cache.GetComponent<Label>(holder));
        SceneObject.Destroy(holder.GetComponent<Label>());
        // The label was cached just before, so a cache that trusted its entry without checking for
        // destruction would still return it after this step.
        _scene.Step();
        Assert.Null(_cache.GetComponent<Label>(holder));

        var gone = _scene.Add("Gone");
        gone.AddComponent<Label>();
        Assert.NotNull(_cache.GetComponent<Label>(gone));
        SceneObject.Destroy(gone);
        _scene.Step();
        Assert.Null(_cache.GetComponent<Label>(gone));
    }
}
