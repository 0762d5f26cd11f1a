/*
 * Holds the parent and child links of the object tree and turns local poses into world poses and
 * back. The local setters store a value and call MarkDirty, which flags the whole subtree; a world
 * getter calls Refresh, which recomputes from the nearest up-to-date ancestor down. World setters
 * convert the value into the parent's space and go through the local setters. SetParent checks the
 * move and tells the world about it, while SetParentInternal only relinks and converts the pose.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation and scale of an object, local to its parent. World values are worked out from the
/// parents on demand and cached until something above changes.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Transform? parent;
    /// <summary>
    /// While this is true, the three world fields are stale, and so are those of every descendant:
    /// Refresh brings the parents up to date first, and MarkDirty passes the flag down.
    /// </summary>
    bool worldDirty = true;
    Vector3 worldPosition;
    Quaternion worldRotation = Quaternion.Identity;
    Vector3 worldScale = Vector3.One;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    internal List<Transform> ChildList => children;
    public Transform Root { get { var t = this; while (t.parent != null) t = t.parent; return t; } }
    /// <summary>Set whenever the transform moves; physics and renderers clear it after reading.</summary>
    public bool HasChanged { get; set; } = true;
    public string Name => SceneObject.Name;

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }

    public Vector3 LocalEulerAngles { get => Mathx.ToEuler(localRotation); set => LocalRotation = Mathx.Euler(value); }

    public Vector3 Position
    {
        get { Refresh(); return worldPosition; }
        // With a parent at (10, 0, 0), scale 2 and no rotation, setting (14, 0, 0) stores a local
        // position of (2, 0, 0).
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        // Refresh computes world as parent * local, so the parent's inverse goes on the left to
        // solve for local.
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles { get => Mathx.ToEuler(Rotation); set => Rotation = Mathx.Euler(value); }

    /// <summary>World scale, ignoring any skew a rotated parent would add.</summary>
    public Vector3 LossyScale { get { Refresh(); return worldScale; } }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Mathx.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local to world (System.Numerics row-vector convention: point * matrix).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return Matrix4x4.CreateScale(worldScale) * Matrix4x4.CreateFromQuaternion(worldRotation) * Matrix4x4.CreateTranslation(worldPosition);
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        // Scale, then rotate, then move: with scale 2, no rotation and position (10, 0, 0), the
        // local point (1, 0, 0) gives (12, 0, 0). InverseTransformPoint undoes the steps in
        // reverse order.
        return worldPosition + Vector3.Transform(local * worldScale, worldRotation);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        var v = Vector3.Transform(world - worldPosition, Quaternion.Inverse(worldRotation));
        return new Vector3(Div(v.X, worldScale.X), Div(v.Y, worldScale.Y), Div(v.Z, worldScale.Z));
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));
    public Vector3 TransformVector(Vector3 local) { Refresh(); return Vector3.Transform(local * worldScale, worldRotation); }

    /// <summary>
    /// An axis scaled to 0 has no inverse; answering 0 keeps infinities and NaN out of the local
    /// values.
    /// </summary>
    static float Div(float a, float b) => b == 0f ? 0f : a / b;

    /// <summary>
    /// A local delta is turned by the rotation but not scaled, so a delta of 1 moves the object one
    /// world unit whatever its scale.
    /// </summary>
    public void Translate(Vector3 delta, bool worldSpace = false)
        => Position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by Euler degrees, about the object's own axes unless worldSpace.</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = Mathx.Euler(eulerDegrees);
        // In a quaternion product the right factor applies first: q on the left turns about world
        // axes after the current rotation, q on the right turns about the object's own axes.
        if (worldSpace) Rotation = q * Rotation;
        else LocalRotation = localRotation * q;
    }

    public void LookAt(Vector3 worldTarget, Vector3? up = null)
    {
        var dir = worldTarget - Position;
        // A target closer than about 1e-6 units gives no usable direction, so the rotation stays
        // as it is.
        if (dir.LengthSquared() > 1e-12f) Rotation = Mathx.LookRotation(dir, up);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) { Position = position; Rotation = rotation; }

    /// <summary>A descendant by a path of child names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first child with the name wins and the search never backs up: for "Arm/Hand"
            // with two children called Arm, only the first is searched for Hand.
            foreach (var c in t.children) if (c.SceneObject.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as its own child; SetParent relies on that to
        // refuse a transform as its own parent.
        for (var t = this; t != null; t = t.parent) if (t == other) return true;
        return false;
    }

    public int GetSiblingIndex() => parent == null ? 0 : parent.children.IndexOf(this);

    /// <summary>Moves the object under another parent (or to the root), keeping its world pose unless told not to.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        SceneObject.ThrowIfDestroyed();
        if (newParent == parent) return;
        if (newParent != null && newParent.IsChildOf(this)) throw new InvalidOperationException("A transform cannot be its own ancestor.");
        // Must be read before relinking, since the new parents can change the answer.
        bool wasActive = SceneObject.ActiveInHierarchy;
        SetParentInternal(newParent, worldPositionStays);
        SceneObject.world.OnReparented(SceneObject, wasActive);
    }

    internal void SetParentInternal(Transform? newParent, bool worldPositionStays)
    {
        // The world pose has to be taken while the old parent is still linked; these getters also
        // refresh the cache.
        Vector3 pos = Position; Quaternion rot = Rotation; Vector3 scale = LossyScale;
        if (parent != null) parent.children.Remove(this);
        parent = newParent;
        if (parent != null) parent.children.Add(this);
        if (worldPositionStays)
        {
            // The fields are written directly, so the subtree is marked once at the end and not
            // once per value.
            if (parent == null) { localPosition = pos; localRotation = rot; localScale = scale; }
            else
            {
                localPosition = parent.InverseTransformPoint(pos);
                localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rot);
                var ps = parent.LossyScale;
                localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            }
        }
        MarkDirty();
    }

    /// <summary>Counts every move of any transform, so physics can skip its sync when nothing moved.</summary>
    internal static long Version;

    void MarkDirty()
    {
        HasChanged = true;
        Version++;
        // Only a stale leaf can stop here. A stale transform with children still goes on, because
        // their HasChanged may have been cleared since the last move and must be set again.
        if (worldDirty && children.Count == 0) return;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    void Refresh()
    {
        if (!worldDirty) return;
        if (parent == null)
        {
            worldPosition = localPosition; worldRotation = localRotation; worldScale = localScale;
        }
        else
        {
            // Recurses up to the first ancestor that is up to date, so the parent's world fields
            // can be read directly below.
            parent.Refresh();
            worldScale = parent.worldScale * localScale;
            worldRotation = Quaternion.Normalize(parent.worldRotation * localRotation);
            worldPosition = parent.worldPosition + Vector3.Transform(localPosition * parent.worldScale, parent.worldRotation);
        }
        worldDirty = false;
    }

    public override string ToString() => SceneObject.Name;
}
