using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Levels;

/// <summary>Configuration of one room: the template of its scene object.</summary>
public sealed class RoomConfig
{
    public required SceneObject template { get; init; }
}
