using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.Toolkit.Scene;

/// <summary>Shows or hides its object by the player the game runs as: as <see cref="enable"/> says on a listed platform, the opposite elsewhere.</summary>
public sealed class PlatformEnable : Behaviour
{
    public List<RuntimePlatform> platforms = new();
    public bool enable;

    /// <summary>The platform checked; the one this build runs on unless a test says otherwise.</summary>
    public RuntimePlatform current = RuntimePlatforms.Current;

    protected override void Awake() => SceneObject.SetActive(platforms.Contains(current) == enable);
}

/// <summary>A marker for development tools on an object; no behaviour of its own.</summary>
public sealed class DevTools : Behaviour
{
}

/// <summary>Settings of on-screen touch markers for recordings; no behaviour of its own yet.</summary>
public sealed class InputMarkers : Behaviour
{
    public Engine.Rendering.Color color = Engine.Rendering.Color.White;
    public float timeToStayOnScreen = 0.5f;
    public float size = 40f;
    public string? circleTexture;
}
