using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Pools;

/// <summary>Makes a copy of a template under a parent, with its views injected before they wake.</summary>
public interface ITemplateInstantiator
{
    SceneObject Instantiate(SceneObject template, Transform parent);
}

/// <summary>Copies templates through the scene's container.</summary>
public sealed class ContainerTemplateInstantiator(DiContainer container) : ITemplateInstantiator
{
    public SceneObject Instantiate(SceneObject template, Transform parent) => container.InstantiateTemplate(template, parent);
}
