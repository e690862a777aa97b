/*
 * Keeps each transform's pose relative to its parent and works out world values by climbing the
 * parent chain on each read, so nothing derived can go stale. World setters convert into the
 * parent's space and end in the local setters, which call Changed to tell the subtree. That walk
 * is pruned by a listener count on each transform, which SetParent and LeaveParent keep correct
 * for the ancestors. SetParent also passes the new parent and any change of activity to the World,
 * once links and pose are in place.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Orvane.Engine.Geometry;

namespace Orvane.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent. World values are
/// derived on demand; the hierarchy is held here, so a transform's children are its object's children.
/// </summary>
public class Transform
{
    private static readonly ConcurrentDictionary<Type, bool> Listening = new();

    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Transform? parentT;
    internal readonly List<Transform> children = [];

    // Transforms in this subtree, this one included, whose class hears of changes: a move walks down only where one listens.
    private int listeners;

    protected internal Transform(SceneObject owner)
    {
        SceneObject = owner;
        // GetType gives the derived class even inside this base constructor, so the count starts
        // at 1 for a class that overrides OnChanged and at 0 otherwise. The reflection answer is
        // cached per class.
        listeners = Listening.GetOrAdd(GetType(), static t => t.GetMethod(nameof(OnChanged), BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Transform)) ? 1 : 0;
    }

    public SceneObject SceneObject { get; }
    public string Name { get => SceneObject.Name; set => SceneObject.Name = value; }

    public Transform? Parent => parentT;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; Changed(); } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); Changed(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; Changed(); } }

    public Vector3 LocalEulerAngles
    {
        get => Euler.ToAngles(localRotation);
        set => LocalRotation = Euler.ToRotation(value);
    }

    /// <summary>
    /// Row vectors apply the factors left to right: scale, rotation, then translation. With scale
    /// 2, no rotation and position (10, 0, 0), the local point (1, 0, 0) maps to (12, 0, 0).
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Local to world, row-vector convention: <c>Vector3.Transform(p, LocalToWorld)</c>.</summary>
    public Matrix4x4 LocalToWorld => parentT is null ? LocalMatrix : LocalMatrix * parentT.LocalToWorld;

    /// <summary>
    /// A matrix with no inverse, such as one with a zero scale, falls back to identity, so points
    /// pass through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => parentT is null ? localPosition : Vector3.Transform(localPosition, parentT.LocalToWorld);
        set => LocalPosition = parentT is null ? value : Vector3.Transform(value, parentT.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get => parentT is null ? localRotation : Quaternion.Normalize(parentT.Rotation * localRotation);
        // World rotation is parent * local, so the parent's inverse goes on the left to recover
        // the local part.
        set => LocalRotation = parentT is null ? value : Quaternion.Inverse(parentT.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.ToAngles(Rotation);
        set => Rotation = Euler.ToRotation(value);
    }

    /// <summary>The product of the scales up the hierarchy; exact only without rotated, unevenly scaled parents.</summary>
    public Vector3 LossyScale => parentT is null ? localScale : localScale * parentT.LossyScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Euler.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var direction = target - Position;
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = Euler.LookRotation(direction, up);
        }
    }

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * Euler.ToRotation(eulerDegrees);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, worldPositionStays: true);

    /// <summary>Moves this transform under another; with <paramref name="worldPositionStays"/> the world pose is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == parentT)
        {
            return;
        }

        // Climbs from the new parent to its root, so passing this transform itself is caught too.
        // It throws before anything is changed.
        for (var p = newParent; p is not null; p = p.parentT)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
            }
        }

        // These four depend on the old parent chain, so they are read before the links change.
        var wasActive = SceneObject.ActiveInHierarchy;
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        // Runs while parentT still names the old parent, because the listener count is subtracted
        // along that chain; the same count is then added along the new one.
        LeaveParent();
        parentT = newParent;
        newParent?.children.Add(this);
        CountListenersAbove(listeners);
        if (worldPositionStays)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            // Local scale is world scale over the new parent's: 6 under a parent of 2 becomes 3.
            // The field is set directly, and the Changed call at the end announces it.
            localScale = new Vector3(Safe(worldScale.X, parentScale.X), Safe(worldScale.Y, parentScale.Y), Safe(worldScale.Z, parentScale.Z));
        }

        // The activity change can run enable and disable hooks, so links and pose are set before
        // it.
        SceneObject.World?.ParentChanged(SceneObject);
        SceneObject.OnParentChanged(wasActive);
        Changed();

        // A parent scale near zero cannot be divided by, so the world value is kept as the local
        // one.
        static float Safe(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;
    }

    public void SetAsLastSibling()
    {
        if (parentT is not null)
        {
            parentT.children.Remove(this);
            parentT.children.Add(this);
        }
    }

    public void SetAsFirstSibling()
    {
        if (parentT is not null)
        {
            parentT.children.Remove(this);
            parentT.children.Insert(0, this);
        }
    }

    public int GetSiblingIndex() => parentT?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parentT is not null)
        {
            parentT.children.Remove(this);
            // The clamp sees the list after the removal: of four children three remain, so an
            // index of 9 becomes 3 and puts this one last.
            parentT.children.Insert(Math.Clamp(index, 0, parentT.children.Count), this);
        }
    }

    /// <summary>The direct child with this name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.parentT)
        {
            if (p == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Raised when this transform or one above it moves; layouts and caches listen. Returns whether the
    /// transforms below must hear of it too.
    /// </summary>
    protected virtual bool OnChanged() => true;

    private void Changed()
    {
        // Under a root whose only listener is a grandchild, the three transforms on that path
        // count 1 and pass the news down, while a sibling branch counting 0 returns at once. An
        // OnChanged that returns false also ends the walk for its subtree.
        if (listeners == 0 || !OnChanged())
        {
            return;
        }

        foreach (var child in children)
        {
            child.Changed();
        }
    }

    /// <summary>Takes this transform out of its parent's children; a destroyed object goes on naming its parent.</summary>
    internal void LeaveParent()
    {
        // parentT survives the removal, so a second call finds nothing to remove and the counts
        // are not subtracted twice.
        if (parentT is not null && parentT.children.Remove(this))
        {
            CountListenersAbove(-listeners);
        }
    }

    private void CountListenersAbove(int delta)
    {
        if (delta == 0)
        {
            return;
        }

        for (var p = parentT; p is not null; p = p.parentT)
        {
            p.listeners += delta;
        }
    }

    /// <summary>
    /// Copies the fields without calling Changed, so no listener hears of the new pose.
    /// </summary>
    internal void CopyPoseFrom(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
    }

    public override string ToString() => $"Transform({Name})";
}
