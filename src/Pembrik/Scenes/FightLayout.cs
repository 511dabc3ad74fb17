using System.Numerics;
using Pembrik.Engine.Platform;
using Pembrik.Engine.Rendering;

namespace Pembrik.Scenes;

/// <summary>
/// Where the fight sits on the portrait screen, in one place: the strip between the top bar and the board, the
/// characters' spots in the world, and the screen rows of the fight's interface. Screen numbers are design units
/// from the top left; world numbers are those of the level camera.
/// </summary>
public static class FightLayout
{
    /// <summary>The level camera's half height; the world is 96 design units to the unit.</summary>
    public const float CameraSize = 5f;

    // Screen rows, top down: top bar (the interface's own), wallet row, health row, the strip, then the board.
    public const float WalletRowTop = 128f;
    public const float WalletRowHeight = 40f;
    public const float HealthRowTop = 176f;
    public const float HealthRowHeight = 28f;
    public const float StripTop = 212f;
    public const float StripBottom = 430f;

    /// <summary>The characters stand on this line; their bodies are centred on it.</summary>
    public const float GroundY = 1.35f;

    public static readonly Vector3 PlayerSpot = new(-1.6f, GroundY, 0f);

    /// <summary>By the right edge, at the enemies' start position of the content, so a new enemy is seen at once.</summary>
    public static readonly Vector3 EnemySpot = new(2.0f, GroundY, 0f);

    public static OrthographicProjection Projection { get; } =
        new(Vector2.Zero, CameraSize, new Vector2(DesignSize.Width, DesignSize.Height));

    public static Vector3 ScreenToWorld(Vector2 screen)
    {
        var world = Projection.ScreenToWorld(screen);
        return new Vector3(world.X, world.Y, 0f);
    }

    /// <summary>The wallet's coin amount, where dropped coins fly to.</summary>
    public static readonly Vector2 WalletCoins = new(UiKit.SafeMargin + 90f, WalletRowTop + WalletRowHeight / 2);

    /// <summary>The end-of-run bonus, where the collected coins fly from.</summary>
    public static readonly Vector2 RewardLabel = new(DesignSize.Width / 2f, 630f);
}
