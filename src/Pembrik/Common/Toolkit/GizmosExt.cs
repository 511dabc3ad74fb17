using System.Numerics;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Rendering;

namespace Pembrik.Common.Toolkit;

/// <summary>Gizmo shapes drawn with the debug lines' current colour, which they set and then put back.</summary>
public static class GizmosExt
{
    /// <summary>Four edges of the box; for a flat box (size.z = 0) that is its outline.</summary>
    public static void DrawBox(this DebugLines lines, Vector3 origin, Vector3 size, Color color)
    {
        var saved = lines.Color;
        lines.Color = color;
        var max = origin + size / 2f;
        var min = origin - size / 2f;
        var dx = new Vector3(size.X, 0f, 0f);
        lines.DrawLine(max - dx, max);
        lines.DrawLine(max - dx, min);
        lines.DrawLine(min + dx, min);
        lines.DrawLine(min + dx, max);
        lines.Color = saved;
    }
}
