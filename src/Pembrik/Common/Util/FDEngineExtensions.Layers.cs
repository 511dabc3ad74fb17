using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Util;

public static partial class FDEngineExtensions
{
    /// <summary>Whether the layer's bit is set in the mask; layers wrap at 32, so 33 is 1.</summary>
    public static bool Contains(this int mask, int layer) => (mask | (1 << (layer & 31))) == mask;

    /// <inheritdoc cref="Contains(int, int)"/>
    public static bool Contains(this LayerMask mask, int layer) => mask.Value.Contains(layer);

    /// <summary>Puts the object and everything below it on the layer, each parent before its children.</summary>
    public static void ChangeLayersRecursively(this SceneObject sceneObject, int layer)
    {
        sceneObject.Layer = layer;
        foreach (var child in sceneObject.Transform.Children)
        {
            child.SceneObject.ChangeLayersRecursively(layer);
        }
    }
}
