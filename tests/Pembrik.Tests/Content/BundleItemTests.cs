/*
 * Checks in what order a bundle hands out its items and how a bundle that contains itself is
 * caught. Two tests build bundles in memory and call Grant, with Counted items writing their names
 * to one shared log. The last goes through the content loader instead, where BundleItemValidator
 * has to report such a loop as a load error.
 */
using Pembrik.Content;
using Pembrik.Content.Items;

namespace Pembrik.Tests.Content;

public sealed class BundleItemTests
{
    private sealed class Counted : Item
    {
        public List<string> Log { get; init; } = [];
        public override void Grant() => Log.Add(name);
    }

    [Fact]
    public void BundlesGrantTheirItemsInOrderAndNestedBundlesInTurn()
    {
        var log = new List<string>();
        var a = new Counted { name = "a", Log = log };
        var b = new Counted { name = "b", Log = log };
        // Inner lists b before a, so the expected a, b, a, b only comes out if inner is finished
        // before the outer bundle goes on to its own b.
        var inner = new BundleItem { name = "inner", items = [b, a] };
        new BundleItem { name = "outer", items = [a, inner, b] }.Grant();
        Assert.Equal(["a", "b", "a", "b"], log);

        new BundleItem { name = "empty" }.Grant();
        Assert.Equal(4, log.Count);
    }

    [Fact]
    public void ABundleThatContainsItselfIsRefusedBeforeGrantingAnything()
    {
        var log = new List<string>();
        var first = new BundleItem { name = "first" };
        var second = new BundleItem { name = "second", items = [new Counted { name = "gem", Log = log }, first] };
        // The loop is closed here because second's initialiser needs first to exist already.
        first.items.Add(second);

        var error = Assert.Throws<InvalidOperationException>(first.Grant);
        Assert.Contains("first > second > first", error.Message);
        // In second the gem stands ahead of the link back to first, so a loop noticed only while
        // granting would already have logged it.
        Assert.Empty(log);
    }

    [Fact]
    public void TheContentCheckStopsABundleThatContainsItself()
    {
        var registry = new ContentRegistry().Register<BundleItem>().AddValidator(new BundleItemValidator());
        var bundles = ContentFixture.Assets(
            "{ 'type': 'BundleItem', 'name': 'Looped', 'items': ['Inner'] }",
            "{ 'type': 'BundleItem', 'name': 'Inner', 'items': ['Looped'] }",
            "{ 'type': 'BundleItem', 'name': 'Fine', 'items': ['Inner'] }");

        var errors = ContentFixture.Errors(new Dictionary<string, string> { ["bundles.json"] = bundles }, registry);

        Assert.Contains(errors, e => (e.File, e.AssetName, e.FieldPath) == ("bundles.json", "Looped", "items") && e.Message.Contains("Looped > Inner > Looped"));
        // Fine is outside the loop but leads into it; its path ends at the first name that
        // repeats, Inner.
        Assert.Contains(errors, e => e.AssetName == "Fine" && e.Message.Contains("Fine > Inner > Looped > Inner"));
    }
}
