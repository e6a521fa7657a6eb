/*
 * Stores local position, rotation and scale and derives world values from them and the parent
 * chain. Local setters write the value and call Invalidate, which marks this transform and its
 * descendants stale; EnsureWorld rebuilds the parent and then this transform when a cached world
 * value is next read. World setters convert into the parent's space and go through the local
 * setters. SetParent updates both ends of the link, then hands over to the SceneObject, which
 * brings scene and activity into line.
 */
using System.Numerics;

namespace Pinwick.Engine;

/// <summary>Position, rotation and scale of a scene object, relative to its parent.</summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // World values, computed on first use and kept until this transform or an ancestor changes. A valid cache
    // implies valid caches all the way up, so invalidation can stop at the first transform already invalid.
    private Matrix4x4 _world;
    private Quaternion _worldRotation;
    private Vector3 _worldScale;
    private bool _worldValid;
    private int _worldStamp;
    /// <summary>
    /// Shared by all transforms, so two rebuilds get different stamps until the counter wraps.
    /// </summary>
    private static int _stamps;

    /// <summary>
    /// Changes whenever this transform's world position, rotation or scale may have changed (its own values, an
    /// ancestor's or its parent did), so a reader can tell cheaply that nothing moved since it last looked.
    /// </summary>
    internal int WorldStamp
    {
        get
        {
            // A change only marks the cache stale; the stamp moves on at the rebuild, so that must
            // come first. Several moves between two reads show as one new stamp.
            EnsureWorld();
            return _worldStamp;
        }
    }

    public Transform? Parent => _parent;
    public int ChildCount => _children.Count;
    /// <summary>The children in order. Hot paths walk them with <see cref="ChildCount"/> and <see cref="GetChild"/>: a foreach here boxes its enumerator.</summary>
    public IReadOnlyList<Transform> Children => _children;
    public Transform GetChild(int index) => _children[index];
    public Transform Root => _parent is null ? this : _parent.Root;

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; Invalidate(); } }
    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); Invalidate(); } }
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; Invalidate(); } }

    public Vector3 LocalEulerAngles
    {
        // Angles are recovered from the quaternion, not remembered: setting (0, -90, 0) reads back
        // as about (0, 270, 0).
        get => MathUtil.ToEuler(_localRotation);
        set => LocalRotation = MathUtil.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            EnsureWorld();
            return _world;
        }
    }

    public Vector3 Position
    {
        // Needs only the parent's matrix, so reading a position does not rebuild this transform's
        // own cache.
        get => _parent is null ? _localPosition : _parent.TransformPoint(_localPosition);
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            EnsureWorld();
            return _worldRotation;
        }
        // World rotation is parent * local, so the parent's inverse goes on the left. With a
        // parent at 30 degrees about Y and 90 wanted, the local angle becomes 60.
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.Euler(value);
    }

    public Vector3 LossyScale
    {
        get
        {
            EnsureWorld();
            return _worldScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>
    /// A zero scale on any axis here or above leaves the matrix without an inverse; the result is
    /// then the plain world offset, with no rotation or scale undone.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inv) ? Vector3.Transform(world, inv) : world - Position;

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    /// <summary>Rotates by Euler degrees about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * MathUtil.Euler(eulerDegrees);

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    /// <summary>
    /// A target closer than about 1e-6 gives no direction, and LookRotation then returns identity,
    /// which becomes the world rotation.
    /// </summary>
    public void LookAt(Vector3 worldTarget, Vector3 worldUp) => Rotation = MathUtil.LookRotation(worldTarget - Position, worldUp);

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Finds a direct child by name.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in _children)
            if (child.SceneObject.Name == name) return child;
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // A transform counts as a child of itself. SetParent relies on this to refuse itself as
        // parent as well as its descendants; a cycle would make Root and EnsureWorld recurse
        // without end.
        for (var t = this; t is not null; t = t._parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, _parent)) return;
        if (parent is not null && parent.IsChildOf(this)) throw new InvalidOperationException("A transform cannot become a child of its own descendant.");
        if (parent is not null && parent.SceneObject.IsDestroyed) throw new InvalidOperationException($"'{parent.SceneObject.Name}' is destroyed: nothing can be put under it.");
        // World values are read while the old parent is still linked; after the relink they would
        // come out relative to the new one.
        Vector3 pos = Position;
        Quaternion rot = Rotation;
        Vector3 scale = LossyScale;
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        // The reads above left the cache valid for the old parent, so it is dropped here even when
        // the local values stay as they are.
        Invalidate();
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            LocalScale = parent is null ? scale : scale / Safe(parent.LossyScale);
        }
        // Runs last, so components told of the change see the final parent and placement.
        SceneObject.OnParentChanged();
    }

    /// <summary>
    /// Only the list is emptied: the children keep their parent reference and get no notification.
    /// </summary>
    internal void DetachChildrenForDestroy() => _children.Clear();

    internal void DetachChildForDestroy(Transform child) => _children.Remove(child);

    private void EnsureWorld()
    {
        if (_worldValid) return;
        // System.Numerics multiplies row vectors, so the leftmost matrix acts first: scale, then
        // rotation, then translation, then the parent's matrix.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _world = local;
            _worldRotation = _localRotation;
            _worldScale = _localScale;
        }
        else
        {
            _parent.EnsureWorld();
            _world = local * _parent._world;
            // Normalized so that rounding errors do not build up along a deep chain.
            _worldRotation = Quaternion.Normalize(_parent._worldRotation * _localRotation);
            // Multiplied per axis without regard to rotation. Under a parent scaled (2, 1, 1), an
            // unscaled child turned 90 degrees about Z still reports (2, 1, 1), though its local Y
            // is the axis stretched.
            _worldScale = _parent._worldScale * _localScale;
        }
        _worldStamp = ++_stamps;
        _worldValid = true;
    }

    private void Invalidate()
    {
        if (!_worldValid) return;
        _worldValid = false;
        for (int i = 0; i < _children.Count; i++) _children[i].Invalidate();
    }

    /// <summary>
    /// Replaces zero by one so the division in SetParent stays finite: world scale (2, 2, 2) under
    /// a parent of (4, 0, 1) gives local (0.5, 2, 2).
    /// </summary>
    private static Vector3 Safe(Vector3 v) => new(v.X == 0 ? 1 : v.X, v.Y == 0 ? 1 : v.Y, v.Z == 0 ? 1 : v.Z);
}
