/*
 * Stores only the local placement and the parent and child links; world values are worked out on
 * each read by walking up the parents. World setters convert to local values, and those pass
 * through Place, which tells the world of a change. SetParent, Detach and SetSiblingIndex edit the
 * links, keeping Parent and the parent's child list in step, while the order of roots is left to
 * the world.
 */
using System.Numerics;

namespace Platform.Scene;

/// <summary>
/// Placement of a scene object: local position, rotation and scale relative to its parent, and the world
/// placement derived from them. World axes: x right, y up, z away from the viewer.
/// </summary>
public sealed partial class SceneTransform
{
    /// <summary>
    /// List order is sibling order.
    /// </summary>
    private readonly List<SceneTransform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    internal SceneTransform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public SceneTransform? Parent { get; private set; }

    public IReadOnlyList<SceneTransform> Children => _children;

    public int ChildCount => _children.Count;

    public Vector3 LocalPosition { get => _localPosition; set => Place(ref _localPosition, value); }

    /// <summary>
    /// Normalized because the matrix and the rotation products below expect unit length.
    /// </summary>
    public Quaternion LocalRotation { get => _localRotation; set => Place(ref _localRotation, Quaternion.Normalize(value)); }

    public Vector3 LocalScale { get => _localScale; set => Place(ref _localScale, value); }

    /// <summary>Local rotation as Euler angles in degrees (x pitch, y yaw, z roll).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Scene.EulerAngles.FromQuaternion(_localRotation);
        set => LocalRotation = Scene.EulerAngles.ToQuaternion(value);
    }

    /// <summary>
    /// Vectors multiply from the left, so scale applies first and translation last: with scale 2
    /// and position (1, 0, 0), the local point (1, 0, 0) lands on (3, 0, 0).
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Vector3.Transform(_localPosition, Parent.WorldMatrix);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        // Quaternion products apply the right factor first, so the parent stands on the left, the
        // reverse of the matrix order in WorldMatrix.
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Scene.EulerAngles.FromQuaternion(Rotation);
        set => Rotation = Scene.EulerAngles.ToQuaternion(value);
    }

    /// <summary>World scale, ignoring any shear that rotated parents may add.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>
    /// A matrix with no inverse, as when a scale axis is 0, gives the zero vector; the Position
    /// setter then stores that as the local position.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public SceneTransform GetChild(int index) => _children[index];

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? Owner.World.RootIndexOf(Owner);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            Owner.World.MoveRoot(Owner, index);
            return;
        }
        Owner.World.StructureChanged();
        Parent._children.Remove(this);
        // Clamped against the count after removal: of three siblings two remain, so int.MaxValue
        // becomes 2, the end of the list.
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a path of names separated by "/", starting below this transform.</summary>
    public SceneTransform? Find(string path)
    {
        var current = this;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            // Takes the first match at each level and does not backtrack: "A/B" gives null if the
            // first A lacks a B, even when a second A has one. An empty path returns this
            // transform.
            current = current._children.FirstOrDefault(c => c.Owner.Name == name);
            if (current is null)
            {
                return null;
            }
        }
        return current;
    }

    public bool IsChildOf(SceneTransform other)
    {
        // The walk starts at this transform, so it counts as a child of itself.
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Moves this transform under a new parent (null for a root); keeps the world placement when asked.</summary>
    public void SetParent(SceneTransform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent)
        {
            return;
        }
        // Also rejects the transform itself as parent. A cycle would make the upward walks, such
        // as WorldMatrix, run without end.
        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"Cannot parent '{Owner.Name}' under its own descendant '{parent.Owner.Name}'.");
        }
        // Read before Detach, since these values and the activity depend on the old parent.
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var wasActive = Owner.ActiveInHierarchy;

        Detach();
        Parent = parent;
        if (parent is null)
        {
            Owner.World.AddRoot(Owner);
        }
        else
        {
            parent._children.Add(this);
            Owner.World.StructureChanged();
            Owner.AdoptSceneOf(parent.Owner);
        }

        if (keepWorldPlacement)
        {
            // The setters convert through Parent, so the new parent must already be in place.
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // World scale 6 under a parent of scale 2 becomes local scale 3.
            LocalScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
        // Comes last so that a refresh caused by a change of activity meets the final parent and
        // placement.
        Owner.OnHierarchyActivityMaybeChanged(wasActive);
    }

    /// <summary>
    /// Leaves the transform in neither a child list nor the root list; SetParent puts it back into
    /// one of them.
    /// </summary>
    internal void Detach()
    {
        if (Parent is null)
        {
            Owner.World.RemoveRoot(Owner);
        }
        else
        {
            Parent._children.Remove(this);
            Owner.World.StructureChanged();
        }
        Parent = null;
    }

    /// <summary>Sets a part of the local placement; a real change tells the world, whose draw lists follow moves.</summary>
    private void Place<T>(ref T field, T value) where T : IEquatable<T>
    {
        // Writing an equal value leaves the world's placement version alone, so caches compared
        // against it stay good.
        if (!field.Equals(value))
        {
            field = value;
            Owner.World.PlacementChanged();
        }
    }

    /// <summary>
    /// A parent axis of scale 0 keeps the value as it is, avoiding an infinite or NaN local scale.
    /// </summary>
    private static float Divide(float value, float by) => by == 0f ? value : value / by;
}
