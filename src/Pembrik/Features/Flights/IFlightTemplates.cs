using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Flights;

/// <summary>The templates of the flying objects, by the names content gives them; the scenes provide them.</summary>
public interface IFlightTemplates
{
    bool TryGet(string name, out SceneObject template);
}
