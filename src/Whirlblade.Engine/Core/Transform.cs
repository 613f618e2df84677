/*
 * Holds a node's local pose and derives its world pose only when someone reads it. Setters store
 * the local value and call Invalidate, which marks the subtree; world getters call Refresh, which
 * first refreshes the parent and then combines its cached values with the local ones. World-space
 * setters convert through the parent and end in the local setters. X and Y go through the
 * matrices, while Z is a plain sum along the parent chain. SetParent relinks the tree and keeps
 * the scene roots, version counter and lifecycle informed.
 */
using System.Numerics;

namespace Whirlblade.Engine;

/// <summary>
/// Position, Z rotation (degrees, counter-clockwise) and scale relative to the parent. World matrices
/// are cached; a change marks the subtree dirty. Invariant: a dirty transform has only dirty descendants,
/// so invalidation stops at the first node that is already dirty.
/// </summary>
public sealed class Transform : Component
{
    /// <summary>
    /// List order is the sibling order, and Find takes the first match in it.
    /// </summary>
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;
    // Scale then rotation, kept between changes of either: most moves change the position alone.
    private Matrix3x2 scaleRotation = Matrix3x2.Identity;
    private bool scaleRotationStale;
    private Matrix3x2 localToWorld = Matrix3x2.Identity;
    private Matrix3x2 worldToLocal = Matrix3x2.Identity;
    private float worldZ;
    private float worldRotation;
    /// <summary>
    /// True when an odd number of transforms from the root down to this one flip exactly one axis;
    /// local rotation then turns the other way in world space.
    /// </summary>
    private bool mirrored;
    private bool dirty = true;
    /// <summary>
    /// Kept apart from dirty so that the matrix is inverted only when WorldToLocal is read.
    /// </summary>
    private bool inverseDirty = true;
    /// <summary>Counts the times this transform went dirty: a reader that saw it clean knows whether it changed since.</summary>
    internal int Changes;

    public Transform? Parent { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Invalidate(); }
    }

    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            scaleRotationStale = true;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            scaleRotationStale = true;
            Invalidate();
        }
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(localToWorld.M31, localToWorld.M32, worldZ);
        }
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            var local = Parent.InverseTransformPoint2D(new Vector2(value.X, value.Y));
            Parent.Refresh();
            // Z is an offset that scale doesn't touch: with the parent at world Z 5, a value of 7
            // stores 2.
            LocalPosition = new Vector3(local, value.Z - Parent.worldZ);
        }
    }

    /// <summary>World Z alone (the draw order's depth), without building a vector.</summary>
    internal float WorldZ
    {
        get { Refresh(); return worldZ; }
    }

    public Vector2 Position2D
    {
        get { Refresh(); return new Vector2(localToWorld.M31, localToWorld.M32); }
    }

    /// <summary>World Z rotation in degrees.</summary>
    public float Rotation
    {
        get { Refresh(); return worldRotation; }
        set
        {
            if (Parent is null) { LocalRotation = value; return; }
            Parent.Refresh();
            // Solves the sum in Refresh for the local angle. Under a mirrored parent at 30, asking
            // for 50 stores -20, and Refresh gives 30 - (-20) = 50.
            LocalRotation = Parent.mirrored ? Parent.worldRotation - value : value - Parent.worldRotation;
        }
    }

    /// <summary>
    /// Multiplies scales component by component up the chain at each read, without caching;
    /// rotation between the levels isn't taken into account.
    /// </summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    /// <summary>World up: (−sin θ, cos θ).</summary>
    public Vector2 Up
    {
        get
        {
            var r = Rotation * (MathF.PI / 180f);
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
        set
        {
            // A vector this short gives no usable direction, so the rotation stays as it is.
            if (value.LengthSquared() < 1e-12f) return;
            // Inverse of the getter: (1, 0) gives atan2(-1, 0) = -90 degrees, whose up vector is
            // (1, 0) again.
            Rotation = MathF.Atan2(-value.X, value.Y) * (180f / MathF.PI);
        }
    }

    public Vector2 Right
    {
        get
        {
            var r = Rotation * (MathF.PI / 180f);
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get { Refresh(); return localToWorld; }
    }

    public Matrix3x2 WorldToLocal
    {
        get
        {
            Refresh();
            if (inverseDirty)
            {
                Matrix3x2.Invert(localToWorld, out worldToLocal);
                inverseDirty = false;
            }
            return worldToLocal;
        }
    }

    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        var p = Vector2.Transform(new Vector2(local.X, local.Y), localToWorld);
        return new Vector3(p, local.Z + worldZ);
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        new(InverseTransformPoint2D(new Vector2(world.X, world.Y)), world.Z - Position.Z);

    public Vector2 InverseTransformPoint2D(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    /// <summary>
    /// Translation is left out but scale still applies, so a unit vector may come back with another
    /// length.
    /// </summary>
    public Vector2 TransformDirection(Vector2 local) => Vector2.TransformNormal(local, LocalToWorld);

    public Vector2 InverseTransformDirection(Vector2 world) => Vector2.TransformNormal(world, WorldToLocal);

    public void Translate(Vector3 delta) => LocalPosition += delta;

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // Starts at the new parent itself, so self-parenting is refused too. It runs before
        // anything changes; a cycle would make Root and Refresh run forever.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{GameObject} cannot become a child of its own descendant.");

        // Pose and active state must be read before the relink, since they depend on the old
        // parent.
        var worldPos = Position;
        var worldRot = Rotation;
        var wasActive = GameObject.ActiveInHierarchy;

        // An object is listed either among the scene roots or in its parent's children, so each
        // change of parent leaves one list and joins the other.
        if (Parent is null) GameObject.Runtime.Scenes.RemoveRoot(GameObject);
        else Parent.children.Remove(this);

        Parent = parent;
        GameObject.Runtime.HierarchyVersion++;
        GameObject.Runtime.Scenes.Tags.OrderChanged();
        if (parent is null) GameObject.Runtime.Scenes.AddRoot(GameObject);
        else parent.children.Add(this);

        if (worldPositionStays)
        {
            // These setters convert through the new parent. Only position and rotation are kept;
            // the local scale stays, so the world scale may change.
            Position = worldPos;
            Rotation = worldRot;
        }
        // Needed when the local pose is kept: reading Position above left this transform clean,
        // and its cached matrices still describe the old parent.
        Invalidate();
        GameObject.Runtime.Lifecycle.ParentChanged(GameObject, wasActive);
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? GameObject.Runtime.Scenes.RootIndex(GameObject);

    public void SetSiblingIndex(int index)
    {
        // Root objects have no children list to reorder, so the call does nothing for them.
        if (Parent is null) return;
        Parent.children.Remove(this);
        // The clamp uses the count after removal: among 4 siblings, int.MaxValue becomes 3, which
        // appends.
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        GameObject.Runtime.Scenes.Tags.OrderChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A descendant by "a/b/c" path of child names, or null.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        var start = 0;
        // For "a/b" start goes 0, 2, 4, and 4 > 3 ends the loop after both segments.
        while (start <= path.Length)
        {
            var end = path.IndexOf('/', start);
            if (end < 0) end = path.Length;
            var segment = path.AsSpan(start, end - start);
            Transform? next = null;
            for (var i = 0; i < current.children.Count; i++)
            {
                if (segment.SequenceEqual(current.children[i].GameObject.Name))
                {
                    next = current.children[i];
                    break;
                }
            }
            // There is no backtracking: if the first child with a matching name lacks the rest of
            // the path, a later namesake isn't tried.
            if (next is null) return null;
            current = next;
            start = end + 1;
        }
        return current;
    }

    /// <summary>
    /// Only the list entry goes; the child's Parent reference stays set.
    /// </summary>
    internal void DetachChildForDestroy(Transform child) => children.Remove(child);

    // A clean transform has clean ancestors, so every change after a reader saw it clean counts here.
    private void Invalidate()
    {
        if (dirty) return;
        dirty = true;
        inverseDirty = true;
        Changes++;
        for (var i = 0; i < children.Count; i++) children[i].Invalidate();
    }

    private void Refresh()
    {
        if (!dirty) return;
        if (scaleRotationStale)
        {
            var r = localRotation * (MathF.PI / 180f);
            // Vectors are rows here, so the left factor applies first: scale, then rotation.
            scaleRotation = Matrix3x2.CreateScale(localScale.X, localScale.Y) * Matrix3x2.CreateRotation(r);
            scaleRotationStale = false;
        }
        var local = scaleRotation;
        local.M31 = localPosition.X;
        local.M32 = localPosition.Y;
        if (Parent is null)
        {
            localToWorld = local;
            worldZ = localPosition.Z;
            worldRotation = localRotation;
            mirrored = localScale.X * localScale.Y < 0f;
        }
        else
        {
            // The parent must be clean before its values are used; this also upholds the rule that
            // a clean transform has clean ancestors.
            Parent.Refresh();
            localToWorld = local * Parent.localToWorld;
            worldZ = localPosition.Z + Parent.worldZ;
            // Under a mirrored parent at 30, a local 20 gives 10 instead of 50.
            worldRotation = Parent.mirrored ? Parent.worldRotation - localRotation : Parent.worldRotation + localRotation;
            // Two flips cancel out, hence the exclusive or.
            mirrored = Parent.mirrored ^ (localScale.X * localScale.Y < 0f);
        }
        dirty = false;
        inverseDirty = true;
    }
}
