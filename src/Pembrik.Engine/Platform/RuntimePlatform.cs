namespace Pembrik.Engine.Platform;

/// <summary>The kinds of player a build can run as; content switches objects on and off by them.</summary>
public enum RuntimePlatform
{
    WindowsPlayer = 2,
    OSXPlayer = 1,
    LinuxPlayer = 13,
    Android = 11,
    IPhonePlayer = 8,
    WebGLPlayer = 17,
}

public static class RuntimePlatforms
{
    /// <summary>The player this process is: the desktop Linux player on Linux, the matching desktop player elsewhere.</summary>
    public static RuntimePlatform Current =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;
}
