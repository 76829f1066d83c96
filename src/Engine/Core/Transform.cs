using System.Numerics;

namespace Zorvalee.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and its ordered children.
/// The world is left-handed: +x right, +y up, +z forward (away from the camera); angles are in degrees
/// and Euler angles apply z, then x, then y.
/// </summary>
public sealed class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private readonly List<Transform> _children = new();
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _lossyScale = Vector3.One;
    // A change to the local values (or the parent) takes a fresh stamp from one counter that only grows. Each cached
    // world value keeps the largest stamp on its chain (this transform and its ancestors) it was computed at, so a
    // change anywhere up the chain shows as a larger stamp when the value is next read. Moving a track block is then
    // one write, not a walk over its hundreds of descendants every frame.
    private ulong _stamp = ++_stampCounter;
    private ulong _matrixAt;
    private ulong _rotationAt;
    private ulong _scaleAt;
    // The chain's stamp as last found, and the counter then: while nothing anywhere has changed since, it still holds,
    // so the many reads between two changes (the physics step, the renderer) each walk up only to the first
    // ancestor already looked at.
    private ulong _chain;
    private ulong _chainCheckedAt;
    private static ulong _stampCounter;

    /// <summary>
    /// Changes whenever any transform anywhere gets another parent (or loses it), so a cache of what lies up a chain
    /// (a collider's rigidbody) knows when to look again.
    /// </summary>
    internal static int HierarchyVersion { get; private set; }

    /// <summary>The parent, or null for a root object.</summary>
    public Transform? Parent => _parent;

    /// <summary>Number of direct children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The root of this hierarchy.</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent != null)
            {
                t = t._parent;
            }
            return t;
        }
    }

    /// <summary>The i-th child in order.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>The children in order (do not modify while iterating a parent change).</summary>
    public ChildList Children => new(_children);

    // Writing the value a transform already has (an animator holding a pose, a layout that did not move) changes
    // nothing, so it leaves the stamp alone and the cached world values of everything below stay good.

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (value != _localPosition)
            {
                _localPosition = value;
                MarkDirty();
            }
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            var q = Quaternion.Normalize(value);
            if (q != _localRotation)
            {
                _localRotation = q;
                MarkDirty();
            }
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (value != _localScale)
            {
                _localScale = value;
                MarkDirty();
            }
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (x, y, z), each in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => LocalRotation = MathUtil.FromEuler(value);
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.FromEuler(value);
    }

    /// <summary>The local-to-world matrix (row vectors: p_world = p_local * M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            SettleMatrix();
            return _world;
        }
    }

    /// <summary>Position in the world.</summary>
    public Vector3 Position
    {
        get => _parent == null ? _localPosition : LocalToWorld.Translation;
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in the world.</summary>
    public Quaternion Rotation
    {
        get
        {
            if (_parent == null)
            {
                return _localRotation;
            }
            SettleRotation();
            return _worldRotation;
        }
        set => LocalRotation = _parent == null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(_parent.Rotation));
    }

    /// <summary>Approximate world scale (product of the local scales up the chain).</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (_parent == null)
            {
                return _localScale;
            }
            SettleScale();
            return _lossyScale;
        }
    }

    /// <summary>
    /// A number that changes whenever this transform's world pose may have changed (its own or an ancestor's local
    /// values, or its parent). Caches of world-space data compare it with the value they were built at.
    /// </summary>
    internal ulong ChangeStamp => Chain();

    /// <summary>The world direction of local +z.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The world direction of local +x.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>The world direction of local +y.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local point to world point.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>World point to local point (scale, rotation and position undone).</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(world, inv);
    }

    /// <summary>Local direction to world direction (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>World direction to local direction (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Moves by an offset in world space (or in local axes when <paramref name="selfSpace"/>).</summary>
    public void Translate(Vector3 offset, bool selfSpace = false) => Position += selfSpace ? TransformDirection(offset) : offset;

    /// <summary>Rotates by Euler angles in degrees around the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = Quaternion.Concatenate(MathUtil.FromEuler(eulerDegrees), _localRotation);

    /// <summary>Turns +z towards a world point, keeping +y up as far as possible.</summary>
    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    /// <summary>Turns +z towards a world point with the given up hint.</summary>
    public void LookAt(Vector3 worldTarget, Vector3 up)
    {
        var dir = worldTarget - Position;
        if (dir.LengthSquared() < 1e-12f)
        {
            return;
        }
        Rotation = MathUtil.LookRotation(Vector3.Normalize(dir), up);
    }

    /// <summary>Changes the parent. With <paramref name="worldPositionStays"/> the world pose is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent)
        {
            return;
        }
        for (var p = parent; p != null; p = p._parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("A transform cannot become its own descendant.");
            }
        }
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        bool wasActive = gameObject.activeInHierarchy;
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        HierarchyVersion++;
        if (worldPositionStays)
        {
            _localPosition = parent == null ? pos : parent.InverseTransformPoint(pos);
            _localRotation = parent == null ? rot : Quaternion.Normalize(Quaternion.Concatenate(rot, Quaternion.Inverse(parent.Rotation)));
            var ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
        }
        MarkDirty();
        gameObject.OnParentChanged(wasActive);
    }

    /// <summary>Moves this transform to the given place among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent == null)
        {
            return;
        }
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    /// <summary>This transform's place among its siblings.</summary>
    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? 0;

    /// <summary>Moves this transform last among its siblings (drawn on top in UI).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves this transform first among its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a name or a path such as "a/b" (direct children at each step).</summary>
    public Transform? Find(string path)
    {
        var t = this;
        // Walked a segment at a time over the path's characters: a lookup by name makes no array of parts.
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            foreach (var c in t._children)
            {
                if (part.SequenceEqual(c.gameObject.name))
                {
                    next = c;
                    break;
                }
            }
            if (next == null)
            {
                return null;
            }
            t = next;
            if (slash < 0)
            {
                return t;
            }
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>Depth-first search of all descendants (not this one) by name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.gameObject.name == name)
            {
                return c;
            }
            var found = c.FindDeep(name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>True when this transform is <paramref name="other"/> or one of its descendants.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    internal void DetachChildrenForDestroy() => _children.Clear();

    internal void RemoveFromParentForDestroy()
    {
        _parent?._children.Remove(this);
        _parent = null;
        HierarchyVersion++;
        MarkDirty();
    }

    internal void CopyLocalFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        MarkDirty();
    }

    internal void AttachClonedChild(Transform child)
    {
        child._parent = this;
        _children.Add(child);
        HierarchyVersion++;
        child.MarkDirty();
    }

    // The descendants see the new stamp through their chain when they next read a world value.
    private void MarkDirty() => _stamp = ++_stampCounter;

    private ulong Chain()
    {
        if (_chainCheckedAt == _stampCounter)
        {
            return _chain;
        }
        ulong chain = _stamp;
        if (_parent != null)
        {
            ulong up = _parent.Chain();
            if (up > chain)
            {
                chain = up;
            }
        }
        _chain = chain;
        _chainCheckedAt = _stampCounter;
        return chain;
    }

    // Each settle brings a cached value up to date, the parent's first; after Chain() the parent's chain is known.
    private void SettleMatrix()
    {
        ulong chain = Chain();
        if (chain == _matrixAt)
        {
            return;
        }
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent == null)
        {
            _world = local;
        }
        else
        {
            _parent.SettleMatrix();
            _world = local * _parent._world;
        }
        _matrixAt = chain;
    }

    private void SettleRotation()
    {
        ulong chain = Chain();
        if (chain == _rotationAt)
        {
            return;
        }
        Quaternion parentRotation;
        if (_parent!._parent == null)
        {
            parentRotation = _parent._localRotation;
        }
        else
        {
            _parent.SettleRotation();
            parentRotation = _parent._worldRotation;
        }
        _worldRotation = Quaternion.Normalize(Quaternion.Concatenate(_localRotation, parentRotation));
        _rotationAt = chain;
    }

    private void SettleScale()
    {
        ulong chain = Chain();
        if (chain == _scaleAt)
        {
            return;
        }
        Vector3 parentScale;
        if (_parent!._parent == null)
        {
            parentScale = _parent._localScale;
        }
        else
        {
            _parent.SettleScale();
            parentScale = _parent._lossyScale;
        }
        _lossyScale = _localScale * parentScale;
        _scaleAt = chain;
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;
}
