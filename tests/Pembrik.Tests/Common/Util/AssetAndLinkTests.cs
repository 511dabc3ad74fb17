/*
 * Exercises asset references and the wrapper around them with a loader that answers from a lambda,
 * so callbacks have run by the time Load or GetAsset returns. A separate table pins which
 * addresses count as web addresses.
 */
using Pembrik.Common.Util;

namespace Pembrik.Tests.Common.Util;

public sealed class AssetAndLinkTests
{
    [Fact]
    public void AWrapperLoadsThroughItsReferenceOnceAndAnswersAtOnceAfterwards()
    {
        var loads = 0;
        // Counting calls here is what lets the final assertion show that the second Load was
        // answered without asking the loader again.
        var loader = new CatalogAssetLoader(id => { loads++; return id == "coin" ? "coin clip" : null; });
        var wrapper = new AssetWrapper<string>(new FenwoldAssetReference<string>("coin", loader));

        var received = new List<string?>();
        wrapper.Load(received.Add);
        wrapper.Load(received.Add);
        Assert.Equal(["coin clip", "coin clip"], received);
        Assert.Equal("coin clip", wrapper.loadedObject);
        Assert.Equal(1, loads);

        // The starting text differs from null, so a null afterwards proves that a wrapper without
        // a reference still runs the callback.
        string? nothing = "unset";
        new AssetWrapper<string>().Load(asset => nothing = asset);
        Assert.Null(nothing);
    }

    [Fact]
    public void ATemplateReferenceDeliversItsTemplateAtOnceFromAnInMemoryCatalog()
    {
        var slime = new Pembrik.Engine.Scenes.SceneObject("Slime");
        var reference = new PrefabAssetReference("Slime", new CatalogAssetLoader(id => id == "Slime" ? slime : null));
        Pembrik.Engine.Scenes.SceneObject? received = null;
        reference.GetAsset(template => received = template);
        Assert.Same(slime, received);
        Assert.True(reference.IsDone);
    }

    /// <summary>
    /// Besides http and https, the rows cover other schemes, an option-like text and an empty text,
    /// which are refused with false, not an exception.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/pembrik", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("market://details?id=com.pembrik", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void OnlyWebAddressesAreHandedToTheDesktop(string url, bool opened) =>
        Assert.Equal(opened, SystemUrlOpener.IsWebAddress(url));
}
