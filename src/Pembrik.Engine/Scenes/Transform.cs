using System.Numerics;

namespace Pembrik.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and its place among its
/// siblings. World values are derived from the parent chain on demand.
/// </summary>
public class Transform : Component
{
    private List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private readonly bool _stampsChanges;

    public Transform()
    {
    }

    /// <param name="stampsChanges">Whether moving or scaling this transform is a change the interface walk reads.</param>
    protected Transform(bool stampsChanges) => _stampsChanges = stampsChanges;

    /// <summary>
    /// When something in this subtree that the interface walk reads last changed, on <see cref="ChangeClock"/>: a
    /// rect's place or size, a child added, moved or taken away, an object switched on or off, a component added,
    /// removed, enabled or disabled, or a component's layout setting. Each change stamps its transform and every
    /// one above it, so a canvas root tells whether anything under it changed.
    /// </summary>
    internal long ChangedAt { get; private set; }

    /// <summary>Stamps this transform and those above it; it stops at one already stamped at this reading.</summary>
    internal void MarkChanged()
    {
        var now = ChangeClock.Now;
        for (var t = this; t is not null && t.ChangedAt != now; t = t.ParentTransform)
        {
            t.ChangedAt = now;
        }
    }

    /// <summary>A UI rect's own position and scale feed the walk; a world object's do not.</summary>
    private void LocalChanged()
    {
        if (_stampsChanges) MarkChanged();
    }

    public Transform? Parent
    {
        get => ParentTransform;
        set => SetParent(value, worldPositionStays: true);
    }

    internal Transform? ParentTransform { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform Root => ParentTransform?.Root ?? this;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value) return;
            _localPosition = value;
            LocalChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => _localRotation = Quaternion.Normalize(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value) return;
            _localScale = value;
            LocalChanged();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (applied z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(_localRotation);
        set => _localRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get => ParentTransform is null ? _localPosition : Vector3.Transform(_localPosition, ParentTransform.LocalToWorldMatrix);
        set => LocalPosition = ParentTransform is null ? value : ParentTransform.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => ParentTransform is null ? _localRotation : Quaternion.Normalize(ParentTransform.Rotation * _localRotation);
        set => _localRotation = ParentTransform is null
            ? Quaternion.Normalize(value)
            : Quaternion.Normalize(Quaternion.Inverse(ParentTransform.Rotation) * value);
    }

    public Vector3 EulerAnglesWorld
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>World scale, exact while no parent combines rotation with non-uniform scale.</summary>
    public Vector3 LossyScale => ParentTransform is null ? _localScale : ParentTransform.LossyScale * _localScale;

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 LocalToWorldMatrix =>
        ParentTransform is null ? LocalMatrix : LocalMatrix * ParentTransform.LocalToWorldMatrix;

    public Matrix4x4 WorldToLocalMatrix =>
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public int SiblingIndex
    {
        get => Siblings()?.IndexOf(this) ?? 0;
        set
        {
            var siblings = Siblings();
            if (siblings is null)
            {
                return;
            }
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            ParentTransform?.MarkChanged();
            SceneObject.Scene?.Manager.TreeMoved(this);
        }
    }

    public Transform GetChild(int index) => _children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.ParentTransform)
        {
            if (ReferenceEquals(t, other))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Finds a descendant by a '/'-separated path of child names.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var name in path.Split('/'))
        {
            current = current._children.Find(c => c.Name == name);
            if (current is null)
            {
                return null;
            }
        }
        return current;
    }

    /// <summary>
    /// Moves this object under a new parent (null: a root of its scene). With worldPositionStays the
    /// object keeps where it is in the world; otherwise it keeps its local values.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, ParentTransform))
        {
            return;
        }
        SceneObject.ValidateReparent(newParent?.SceneObject);
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Detach();
        ParentTransform = newParent;
        newParent?._children.Add(this);
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = newParent is null ? scale : SafeDivide(scale, newParent.LossyScale);
        }
        // Stamped from the new parent up: this one may carry a stamp of this reading from before, which would stop the climb.
        newParent?.MarkChanged();
        MarkChanged();
        SceneObject.OnReparented();
    }

    /// <summary>Leaves the parent's child list (or the scene's roots) without any lifecycle.</summary>
    internal void Detach()
    {
        if (ParentTransform is null)
        {
            SceneObject.Scene?.RemoveRoot(SceneObject);
        }
        else
        {
            ParentTransform._children.Remove(this);
            ParentTransform.MarkChanged();
        }
        ParentTransform = null;
        SceneObject.Scene?.Manager.TreeMoved(this);
    }

    /// <summary>Links a cloned child under this one while the clone is being built (no lifecycle).</summary>
    internal void AdoptClone(Transform child)
    {
        child.ParentTransform = this;
        _children.Add(child);
        MarkChanged();
    }

    internal override void ResetClone(SceneObject newOwner)
    {
        base.ResetClone(newOwner);
        ParentTransform = null;
        _children = [];
        ChangedAt = 0;
    }

    private List<Transform>? Siblings() =>
        ParentTransform?._children ?? SceneObject.Scene?.Roots;

    private static Vector3 SafeDivide(Vector3 value, Vector3 by) => new(
        by.X == 0 ? value.X : value.X / by.X,
        by.Y == 0 ? value.Y : value.Y / by.Y,
        by.Z == 0 ? value.Z : value.Z / by.Z);
}
