/*
 * Stores a local pose and derives the world pose from it on demand, caching the result until
 * something changes. A setter that alters the pose marks this transform and its descendants stale,
 * and a later read through Fresh recomputes it, parents first. World setters convert to local
 * values using the parent and store only those. The tree is held twice, as Parent and as the
 * ordered list of siblings, which Link and Unlink maintain; their callers must refresh the
 * object's activity afterwards.
 */
namespace Tocklers.Engine;

/// <summary>An object's place in the tree and its pose. The world pose is worked out when it is asked for.</summary>
public sealed class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    /// <summary>
    /// This matrix and the rotation below hold good only while _stale is false, so they are read
    /// after a call to Fresh.
    /// </summary>
    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;
    private bool _stale = true;
    private int _version;

    internal Transform()
    {
    }

    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => ChildList;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // An equal value is passed on untouched, because normalising could shift its last digits
        // and make writing back the same rotation count as a change.
        set => Change(ref _localRotation, value == _localRotation ? value : value.Normalized);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => Fresh()._localToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh()._rotation;
        // The conjugate undoes the parent's rotation because stored rotations are of unit length.
        set => LocalRotation = Parent == null ? value : Quaternion.Conjugate(Parent.Rotation) * value.Normalized;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 Forward
    {
        get => TransformDirection(Vector3.Forward);
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Vector3 Right => TransformDirection(Vector3.Right);
    public Vector3 Up => TransformDirection(Vector3.Up);

    /// <summary>The scale in the world, exact unless a rotated child of an unevenly scaled parent is skewed.</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : Parent.LossyScale * _localScale;

    public Matrix4x4 LocalToWorld => Fresh()._localToWorld;

    /// <summary>Changes whenever the world pose may have, so that caches know when to look again.</summary>
    public int Version => Fresh()._version;

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            // Removing first makes Count one smaller, so the clamp also allows the end. With three
            // siblings, int.MaxValue becomes 2, the last place. A transform that is in no list,
            // such as a template's root, is left alone.
            if (Siblings.Remove(this))
            {
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            }
        }
    }

    internal List<Transform> ChildList { get; } = [];

    /// <summary>
    /// The list follows from Parent, so a transform must be unlinked before Parent changes, or the
    /// wrong list is searched.
    /// </summary>
    private List<Transform> Siblings => Parent?.ChildList ?? Scene.RootList;

    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        // Moved out of a tree that is being destroyed, an object would be neither gone nor able to wake again.
        if (parent == Parent || SceneObject.IsGoing)
        {
            return;
        }

        if (parent?.IsChildOf(this) == true)
        {
            throw new InvalidOperationException($"{SceneObject} cannot be moved beneath itself.");
        }

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, LossyScale);
        // The world pose was read above because, once linked, the same local values would be
        // measured from the new parent.
        Unlink();
        Link(parent);
        SceneObject.SurvivesSceneLoads = false;
        if (keepWorld)
        {
            SetPositionAndRotation(position, rotation);
            // A world scale of 6 under a parent of scale 3 is stored as 2.
            LocalScale = Unscale(scale, parent?.LossyScale ?? Vector3.One);
        }

        // This comes last because it can run callbacks, which should see the final parent and
        // pose.
        SceneObject.RefreshActivity();
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void LookAt(Vector3 point) => Forward = point - Position;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, Fresh()._localToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Works down from the root, undoing position, rotation and scale at each level. For an
        // unrotated parent at x = 10 with scale 2, world x = 14 becomes (14 - 10) / 2 = 2.
        Vector3 inParent = Parent?.InverseTransformPoint(world) ?? world;
        return Unscale(Vector3.Transform(inParent - _localPosition, Quaternion.Conjugate(_localRotation)), _localScale);
    }

    /// <summary>
    /// Only the rotation is applied, so scale and position leave a direction's length unchanged.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));

    /// <summary>The descendant at a path of names such as "Rig/Head".</summary>
    public Transform? Find(string path) =>
        path.Split('/').Aggregate((Transform?)this, (parent, name) => parent?.ChildList.Find(child => child.Name == name));

    /// <summary>True for the transform itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || Parent?.IsChildOf(ancestor) == true;

    internal void Link(Transform? parent)
    {
        Parent = parent;
        // The root of a template joins no list, which keeps loaded content out of the live scene.
        if (parent != null || !SceneObject.IsTemplate)
        {
            Siblings.Add(this);
        }

        MarkStale();
    }

    internal void Unlink() => Siblings.Remove(this);

    // An axis scaled to nothing has no inverse; anything on it maps to zero.
    private static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        new(scale.X == 0f ? 0f : value.X / scale.X, scale.Y == 0f ? 0f : value.Y / scale.Y, scale.Z == 0f ? 0f : value.Z / scale.Z);

    private void Change<T>(ref T current, T value) where T : IEquatable<T>
    {
        if (!current.Equals(value))
        {
            current = value;
            MarkStale();
        }
    }

    private void MarkStale()
    {
        // Below a stale transform everything is stale already, since refreshing a child refreshes
        // its parents first. The walk can therefore stop here, and repeated changes between reads
        // cost little.
        if (_stale)
        {
            return;
        }

        _stale = true;
        foreach (Transform child in ChildList)
        {
            child.MarkStale();
        }
    }

    private Transform Fresh()
    {
        if (_stale)
        {
            Recompute();
        }

        return this;
    }

    private void Recompute()
    {
        var local = Matrix4x4.CreateFromQuaternion(_localRotation);
        local.X *= _localScale.X;
        local.Y *= _localScale.Y;
        local.Z *= _localScale.Z;
        // Set after the scaling, so that the position is not scaled by the object's own scale.
        local.Translation = _localPosition;
        _localToWorld = Parent == null ? local : local * Parent.Fresh()._localToWorld;
        // The parent's field can be read directly because the line above has just refreshed the
        // parent.
        _rotation = Parent == null ? _localRotation : Parent._rotation * _localRotation;
        _stale = false;
        _version++;
    }
}
