namespace Pembrik.Model.Types;

/// <summary>The phase of a physics contact.</summary>
public enum CollisionEventType
{
    Enter = 0,
    Stay = 1,
    Exit = 2,
}
