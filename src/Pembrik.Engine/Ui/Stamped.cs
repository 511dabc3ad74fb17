using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Ui;

/// <summary>Sets a value the interface walk reads, and stamps the change on the transform when the value is new.</summary>
internal static class Stamped
{
    public static bool Set<T>(ref T field, T value, Transform changed)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return false;
        field = value;
        changed.MarkChanged();
        return true;
    }
}
