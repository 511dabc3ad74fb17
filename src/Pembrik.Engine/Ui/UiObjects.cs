using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Ui;

/// <summary>Short ways to build UI trees in code.</summary>
public static class UiObjects
{
    /// <summary>A root object with a screen canvas, added to the scene.</summary>
    public static Canvas CreateCanvas(Scene scene, string name, int sortOrder = 0)
    {
        var sceneObject = SceneObject.WithTransform<RectTransform>(name);
        scene.Add(sceneObject);
        var canvas = sceneObject.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A UI object under a parent, its rect transform ready to place.</summary>
    public static RectTransform Create(string name, Transform parent)
    {
        var sceneObject = SceneObject.WithTransform<RectTransform>(name);
        sceneObject.Transform.SetParent(parent, worldPositionStays: false);
        return (RectTransform)sceneObject.Transform;
    }

    /// <summary>A UI object under a parent with one component added.</summary>
    public static T Create<T>(string name, Transform parent) where T : Component, new() =>
        Create(name, parent).SceneObject.AddComponent<T>();
}
