/*
 * Checks that Instantiate keeps the layer of a root and its child, that a new object has layer 0,
 * and how LayerMask.Of builds its bits.
 */
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Tests.Scenes;

public class LayerTests
{
    [Fact]
    public void ACopyKeepsEachObjectsLayerAndNewObjectsStartOnLayerZero()
    {
        var root = new SceneObject("root") { Layer = 5 };
        var child = new SceneObject("child") { Layer = 9 };
        child.Transform.SetParent(root.Transform, worldPositionStays: false);
        Assert.Equal(0, new SceneObject().Layer);

        var copy = SceneObject.Instantiate(root);

        Assert.Equal(5, copy.Layer);
        Assert.Equal(9, copy.Transform.Children[0].SceneObject.Layer);
    }

    /// <summary>
    /// Layer 35 wraps to 35 - 32 = 3 and meets bit 3 again, so the mask is 2 + 8 = 0b1010.
    /// </summary>
    [Fact]
    public void AMaskOfLayersSetsOneBitPerLayerAndWrapsAt32() =>
        Assert.Equal(new LayerMask(0b1010), LayerMask.Of(1, 3, 35));
}
