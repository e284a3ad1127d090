using System.Numerics;
using Engine.Mathematics;

namespace Engine.Scenes;

/// <summary>Placement of a scene object: local position, rotation and scale under an optional parent (y up).</summary>
public partial class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;

    // World placement cached until this transform or an ancestor changes; a dirty transform's whole subtree is dirty.
    private Vector3 _worldPosition;
    private Quaternion _worldRotation;
    private Vector3 _lossyScale;
    private bool _positionDirty = true;
    private bool _rotationDirty = true;
    private bool _scaleDirty = true;

    /// <summary>Grows on every change of this transform or an ancestor's link; drawing code may cache by it.</summary>
    public int Version { get; private set; }

    /// <summary>The parent transform; setting it keeps the world placement.</summary>
    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    /// <summary>The topmost ancestor (this transform when it has no parent).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }

            return t;
        }
    }

    /// <summary>How many direct children the transform has.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The direct children in sibling order.</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Version++;
            MarkPositionDirty();
        }
    }

    /// <summary>Rotation relative to the parent (normalised when set).</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            Version++;
            MarkRotationDirty();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Version++;
            MarkScaleDirty();
        }
    }

    /// <summary>Position in the world.</summary>
    public Vector3 Position
    {
        get
        {
            if (_positionDirty)
            {
                // Walked the same way each time, so a cached read is exactly what an uncached one would give. The
                // parent is cleaned first: a clean transform must have a clean chain above it.
                if (_parent is not null)
                {
                    _ = _parent.Position;
                }

                _worldPosition = _parent is null ? _localPosition : _parent.TransformPoint(_localPosition);
                _positionDirty = false;
            }

            return _worldPosition;
        }

        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in the world.</summary>
    public Quaternion Rotation
    {
        get
        {
            if (_rotationDirty)
            {
                _worldRotation = _parent is null ? _localRotation : _parent.Rotation * _localRotation;
                _rotationDirty = false;
            }

            return _worldRotation;
        }

        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>Approximate world scale (product of the chain's local scales).</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (_scaleDirty)
            {
                _lossyScale = _parent is null ? _localScale : _parent.LossyScale * _localScale;
                _scaleDirty = false;
            }

            return _lossyScale;
        }
    }

    /// <summary>World rotation as Euler degrees in [0, 360), applied z, then x, then y.</summary>
    public Vector3 EulerAngles
    {
        get => QuaternionToEuler(Rotation);
        set => Rotation = EulerToQuaternion(value);
    }

    /// <summary>Local rotation as Euler degrees in [0, 360), applied z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => QuaternionToEuler(_localRotation);
        set => LocalRotation = EulerToQuaternion(value);
    }

    /// <summary>The world direction of the local x axis.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>The world direction of the local y axis.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The world direction of the local z axis.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The rotation of Euler <paramref name="degrees"/>, applied z, then x, then y.</summary>
    public static Quaternion EulerToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * Mathf.Deg2Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * Mathf.Deg2Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * Mathf.Deg2Rad);

    /// <summary>Euler degrees in [0, 360) of a rotation, in the order <see cref="EulerToQuaternion"/> applies them.</summary>
    public static Vector3 QuaternionToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        var r12 = 2f * (y * z - w * x);
        var sinX = Math.Clamp(-r12, -1f, 1f);
        float ex, ey, ez;
        if (MathF.Abs(sinX) > 0.99999f)
        {
            ex = MathF.Asin(sinX);
            ez = 0f;
            var r20 = 2f * (x * z - w * y);
            var r00 = 1f - 2f * (y * y + z * z);
            ey = MathF.Atan2(-r20, r00);
        }
        else
        {
            ex = MathF.Asin(sinX);
            var r10 = 2f * (x * y + w * z);
            var r11 = 1f - 2f * (x * x + z * z);
            var r02 = 2f * (x * z + w * y);
            var r22 = 1f - 2f * (x * x + y * y);
            ez = MathF.Atan2(r10, r11);
            ey = MathF.Atan2(r02, r22);
        }

        return new Vector3(Wrap360(ex * Mathf.Rad2Deg), Wrap360(ey * Mathf.Rad2Deg), Wrap360(ez * Mathf.Rad2Deg));
    }

    /// <summary>A point in this transform's local space, in the world.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var point = _localPosition + Vector3.Transform(_localScale * local, _localRotation);
        return _parent is null ? point : _parent.TransformPoint(point);
    }

    /// <summary>A world point, in this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = _parent is null ? world : _parent.InverseTransformPoint(world);
        var unrotated = Vector3.Transform(inParent - _localPosition, Quaternion.Inverse(_localRotation));
        return SafeDivide(unrotated, _localScale);
    }

    /// <summary>A local direction in the world, turned but neither scaled nor moved.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    /// <summary>A world direction in local space, turned back but neither scaled nor moved.</summary>
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>A local vector in the world, turned and scaled but not moved.</summary>
    public Vector3 TransformVector(Vector3 vector) => TransformPoint(vector) - TransformPoint(Vector3.Zero);

    /// <summary>Sets world position and rotation together.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Moves by <paramref name="delta"/> in world space, or in local axes when <paramref name="relativeToSelf"/>.</summary>
    public void Translate(Vector3 delta, bool relativeToSelf = false) =>
        Position += relativeToSelf ? TransformDirection(delta) : delta;

    /// <summary>Rotates by Euler degrees about the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * EulerToQuaternion(eulerDegrees);

    /// <summary>The child at <paramref name="index"/> in sibling order.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.SceneObject.Name == part)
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

    /// <summary>Whether <paramref name="other"/> is this transform or one of its ancestors.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Place among the parent's children (or among the scene's roots).</summary>
    public int GetSiblingIndex()
    {
        return _parent is null ? SceneObject.Scene?.RootIndexOf(SceneObject) ?? 0 : _parent._children.IndexOf(this);
    }

    /// <summary>Moves the transform to <paramref name="index"/> among its siblings, clamped to the list.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            SceneObject.Scene?.MoveRoot(SceneObject, index);
            Version++;
            return;
        }

        var list = _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Version++;
    }

    /// <summary>Moves the transform before its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves the transform after its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world placement is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent)
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException("Cannot parent " + SceneObject.Name + " under its own child.");
        }

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        var owner = SceneObject;
        var formerScene = owner.Scene;
        if (_parent is null)
        {
            owner.DetachFromSceneRoots();
        }
        else
        {
            _parent._children.Remove(this);
        }

        _parent = parent;
        MarkAllDirty();
        if (parent is null)
        {
            owner.AttachToScene(formerScene);
        }
        else
        {
            parent._children.Add(this);
        }

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = SafeDivide(scale, parentScale);
        }

        Version++;
        owner.RefreshActive();
        owner.NotifyParentChanged();
    }

    /// <summary>Copies this transform's own authored values onto a fresh copy.</summary>
    internal virtual void CopyLocalTo(Transform target)
    {
        target._localPosition = _localPosition;
        target._localRotation = _localRotation;
        target._localScale = _localScale;
        target.MarkAllDirty();
    }

    /// <summary>Moves parent link and children onto <paramref name="replacement"/> (used when a transform kind is swapped).</summary>
    internal void HandOverTo(Transform replacement)
    {
        CopyLocalTo(replacement);
        replacement._parent = _parent;
        if (_parent is not null)
        {
            var index = _parent._children.IndexOf(this);
            _parent._children[index] = replacement;
        }

        replacement._children.AddRange(_children);

        _children.Clear();
        _parent = null;
        replacement.MarkAllDirty();
        MarkAllDirty();
    }

    internal void DetachFromParentRaw()
    {
        _parent?._children.Remove(this);
        _parent = null;
        MarkAllDirty();
    }

    internal void SetParentLinkRaw(Transform parent)
    {
        _parent = parent;
        MarkAllDirty();
    }

    internal void AttachChildRaw(Transform child)
    {
        child._parent = this;
        _children.Add(child);
        child.MarkAllDirty();
    }

    private void MarkPositionDirty()
    {
        // A clean transform has a clean parent chain, so a dirty child's subtree is dirty already.
        if (_positionDirty)
        {
            return;
        }

        _positionDirty = true;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].MarkPositionDirty();
        }
    }

    private void MarkRotationDirty()
    {
        // A turn moves the children's world positions too.
        if (_rotationDirty && _positionDirty)
        {
            return;
        }

        _rotationDirty = true;
        _positionDirty = true;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].MarkRotationDirty();
        }
    }

    private void MarkScaleDirty()
    {
        if (_scaleDirty && _positionDirty)
        {
            return;
        }

        _scaleDirty = true;
        _positionDirty = true;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].MarkScaleDirty();
        }
    }

    private void MarkAllDirty()
    {
        if (_positionDirty && _rotationDirty && _scaleDirty)
        {
            return;
        }

        _positionDirty = true;
        _rotationDirty = true;
        _scaleDirty = true;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].MarkAllDirty();
        }
    }

    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0f ? 0f : a.X / b.X, b.Y == 0f ? 0f : a.Y / b.Y, b.Z == 0f ? 0f : a.Z / b.Z);

    private static float Wrap360(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }

        return wrapped >= 359.9999f ? 0f : wrapped;
    }
}
