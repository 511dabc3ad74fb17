using Pembrik.Engine.Scenes;

namespace Pembrik.Content.Configs;

/// <summary>One room: the template of its scene object.</summary>
public sealed class RoomConfig
{
    public SceneObject? template;
}
