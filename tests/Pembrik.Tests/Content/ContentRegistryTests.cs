/*
 * Checks which config types a content registry accepts, whether added singly or by scanning an
 * assembly. A single registration refuses an unsuitable type with an ArgumentException that states
 * the reason, while a scan leaves such types out without throwing.
 */
using Pembrik.Content;

namespace Pembrik.Tests.Content;

public class ContentRegistryTests
{
    [Theory]
    [InlineData(typeof(TestSkill), "not a concrete ConfigAsset")]
    [InlineData(typeof(TestWave), "not a concrete ConfigAsset")]
    [InlineData(typeof(TestItem), "share the name 'TestItem'")]
    public void OnlyConcreteAssetTypesWithDistinctNamesRegister(Type type, string message)
    {
        // The qualifier selects the public TestItem. Unqualified, the name means the private
        // nested class, so the third case offers a second type under a taken name.
        var registry = new ContentRegistry().Register<Content.TestItem>();

        var error = Assert.Throws<ArgumentException>(() => registry.Register(type));

        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void AnAssemblyBringsItsAssetTypesAndValidators()
    {
        var registry = new ContentRegistry().RegisterAssembly(typeof(ContentRegistryTests).Assembly);

        Assert.Contains(typeof(TestLevel), registry.AssetTypes);
        Assert.DoesNotContain(typeof(TestSkill), registry.AssetTypes);
        Assert.Contains(registry.Validators, v => v is LoopStartValidator);
        Assert.DoesNotContain(registry.Validators, v => v is DelegateValidator);
    }

    // Clashes by name with the public TestItem, as two features' config classes might; being private,
    // it is not picked up from the assembly.
    private sealed class TestItem : ConfigAsset
    {
    }
}
