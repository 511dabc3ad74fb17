using System.Numerics;
using Pembrik.Engine.Rendering;

namespace Pembrik.Engine.Diagnostics;

/// <summary>One world-space line to show for a frame.</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color);

/// <summary>
/// The debug lines of one runtime: drawn over the frame they were added in, then dropped. Only a
/// development run keeps them; otherwise adding one does nothing, so release builds pay nothing.
/// </summary>
public sealed class DebugLines(bool enabled)
{
    private readonly List<DebugLine> _lines = [];

    public bool Enabled => enabled;

    /// <summary>The colour <see cref="DrawLine(Vector3, Vector3)"/> uses, as gizmo drawing sets and restores it.</summary>
    public Color Color { get; set; } = Color.White;

    public IReadOnlyList<DebugLine> Lines => _lines;

    public void DrawLine(Vector3 from, Vector3 to) => DrawLine(from, to, Color);

    public void DrawLine(Vector3 from, Vector3 to, Color color)
    {
        if (enabled) _lines.Add(new DebugLine(from, to, color));
    }

    /// <summary>Called by the main loop once the frame is drawn.</summary>
    internal void EndFrame() => _lines.Clear();
}
