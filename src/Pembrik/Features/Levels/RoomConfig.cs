using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Levels;

/// <summary>One room: the template of its scene object.</summary>
public sealed class RoomConfig
{
    public SceneObject? template;
}
