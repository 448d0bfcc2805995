/*
 * Forms the scene tree and converts between local and world space. Only local position, rotation
 * and scale are stored: world getters combine them up the parent chain on each read, and world
 * setters go back through the parent's inverse. A link has two sides, _parent here and children in
 * the parent, while a parentless node of a world stands in that world's roots instead. SetParent
 * keeps these in step and then refreshes the active state, which can run script callbacks.
 */
using System.Numerics;
using Zomu.Platform.Diagnostics;

namespace Zomu.Platform.Objects;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and its ordered children.
/// World values are derived on demand from the parent chain, so a move of an ancestor needs no bookkeeping.
/// Euler angles are degrees, applied Z, then X, then Y.
/// </summary>
public sealed class Transform : Component
{
    /// <summary>
    /// ObjectCloner and World also write this directly; whoever does must update the parent's
    /// children list or the world's roots as well.
    /// </summary>
    internal Transform? _parent;
    internal readonly List<Transform> children = new();
    private Quaternion _localRotation = Quaternion.Identity;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Vector3 localPosition { get; set; }

    /// <summary>
    /// Normalizing on each write stops rounding errors from building up over repeated turns.
    /// </summary>
    public Quaternion localRotation { get => _localRotation; set => _localRotation = Quaternion.Normalize(value); }

    public Vector3 localScale { get; set; } = Vector3.One;

    public Vector3 localEulerAngles
    {
        get => ToEuler(_localRotation);
        set => _localRotation = FromEuler(value);
    }

    /// <summary>
    /// Vectors are rows here, so the leftmost matrix acts first: scale, rotation, then translation.
    /// With scale 2, a 90 degree turn about Y and position (5,0,0), the point (1,0,0) becomes
    /// (2,0,0), then (0,0,-2), then (5,0,-2).
    /// </summary>
    public Matrix4x4 localMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 localToWorldMatrix => _parent is null ? localMatrix : localMatrix * _parent.localToWorldMatrix;

    /// <summary>
    /// A zero scale on an axis leaves the matrix without an inverse. Identity is returned then, so
    /// a world point passes through unchanged.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 position
    {
        get => _parent is null ? localPosition : Vector3.Transform(localPosition, _parent.localToWorldMatrix);
        set => localPosition = _parent is null ? value : Vector3.Transform(value, _parent.worldToLocalMatrix);
    }

    public Quaternion rotation
    {
        // Concatenate applies its first argument first, so the local turn comes before the
        // parent's. The setter undoes this by following the world value with the parent's inverse.
        get => _parent is null ? _localRotation : Quaternion.Concatenate(_localRotation, _parent.rotation);
        set => localRotation = _parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(_parent.rotation));
    }

    public Vector3 eulerAngles
    {
        get => ToEuler(rotation);
        set => rotation = FromEuler(value);
    }

    /// <summary>The world scale as a per-axis product; exact without rotated non-uniform scales.</summary>
    public Vector3 lossyScale => _parent is null ? localScale : _parent.lossyScale * localScale;

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);

    /// <summary>
    /// Uses the rotation alone, so unlike TransformPoint neither position nor scale affects the
    /// result and the length is kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    public void Translate(Vector3 delta) => position += delta;

    /// <summary>
    /// The new turn is applied before the existing one, so it goes about the object's own axes and
    /// not the parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = Quaternion.Concatenate(FromEuler(eulerDegrees), _localRotation);

    /// <summary>Turns the object about a world point and axis by <paramref name="angle"/> degrees, moving and turning it together.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        // An axis shorter than about 1e-6 has no usable direction and normalizing it could give
        // NaN, so the call does nothing.
        if (axis.LengthSquared() < 1e-12f) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * MathF.PI / 180f);
        // The offset from the point is turned and added back. About the origin and the Y axis by
        // 90 degrees, a position of (0,0,1) becomes (1,0,0).
        position = point + Vector3.Transform(position - point, turn);
        rotation = Quaternion.Normalize(Quaternion.Concatenate(rotation, turn));
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - position;
        // A target at the object's own position gives no direction, so the rotation is left as it
        // was.
        if (dir.LengthSquared() < 1e-12f) return;
        dir = Vector3.Normalize(dir);
        // A positive pitch looks down, hence the minus sign: a target equally far ahead and above
        // gives -45 degrees. The clamp keeps a rounding excess beyond 1 from turning Asin into
        // NaN.
        var pitch = MathF.Asin(Math.Clamp(-dir.Y, -1f, 1f));
        var yaw = MathF.Atan2(dir.X, dir.Z);
        rotation = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    /// <summary>
    /// The walk starts at this node, so a node counts as a child of itself; SetParent relies on
    /// that to refuse parenting a node to itself.
    /// </summary>
    public bool IsChildOf(Transform? ancestor)
    {
        if (ancestor is null) return false;
        for (var t = this; t is not null; t = t._parent)
        {
            if (ReferenceEquals(t, ancestor)) return true;
        }
        return false;
    }

    /// <summary>
    /// Moves this node under <paramref name="newParent"/> (null: a root of its world). With
    /// <paramref name="worldPositionStays"/> the world position, rotation and scale are kept; otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (destroyed) return;
        // Setting the same parent again changes nothing, not even the place among the siblings.
        if (ReferenceEquals(newParent, _parent)) return;
        if (newParent is not null)
        {
            if (newParent.IsChildOf(this))
            {
                EngineLog.Error($"cannot parent '{name}' under its own descendant '{newParent.name}'");
                return;
            }
            // Templates have a null world, so they can be parented to each other but not to
            // objects in a world; a copy has to join its world first.
            if (!ReferenceEquals(newParent.gameObject.world, gameObject.world))
            {
                EngineLog.Error($"cannot parent '{name}' under '{newParent.name}': they belong to different worlds");
                return;
            }
        }
        // World values have to be read before the links change, because the getters go through
        // _parent.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        var world = gameObject.world;
        if (_parent is not null) _parent.children.Remove(this);
        else world?.RemoveRoot(gameObject);
        _parent = newParent;
        if (newParent is not null) newParent.children.Add(this);
        else world?.AddRoot(gameObject);
        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            // The local scale is the kept world scale divided by the new parent's: a world scale
            // of 4 under a parent of 2 becomes 2.
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
        }
        // Done last, so that OnEnable or OnDisable, if the active state flips, sees the final
        // links and position.
        World.RefreshActive(gameObject);
    }

    /// <summary>
    /// A parent scale of zero cannot be divided out, so the world value is kept as the local one
    /// instead of giving infinity or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0f ? a : a / b;

    public int GetSiblingIndex()
    {
        if (_parent is not null) return _parent.children.IndexOf(this);
        // A root is counted among its world's roots; a parentless object outside any world gets 0.
        return gameObject.world?.roots.IndexOf(gameObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent is not null)
        {
            var list = _parent.children;
            list.Remove(this);
            // The limit is the count after removal. With three children, int.MaxValue becomes 2
            // once this node is out, which puts it last; a negative index becomes 0.
            list.Insert(Math.Clamp(index, 0, list.Count), this);
            return;
        }
        var roots = gameObject.world?.roots;
        if (roots is null) return;
        roots.Remove(gameObject);
        roots.Insert(Math.Clamp(index, 0, roots.Count), gameObject);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Follows '/'-separated names, each naming a direct child of the node reached so far; inactive children count,
    /// and among like-named siblings the first in child order is taken. Null when a step finds nothing.
    /// </summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var node = this;
        var rest = path.AsSpan();
        // For "a/b" the first pass looks for "a" and leaves "b" as the rest; the second finds no
        // slash, so its match is the result. Slicing a span avoids a new string per segment.
        while (true)
        {
            var cut = rest.IndexOf('/');
            var segment = cut < 0 ? rest : rest[..cut];
            node = node.FindDirectChild(segment);
            if (node is null)
            {
                ViewLookup.Miss(this, path);
                return null;
            }
            if (cut < 0) return node;
            rest = rest[(cut + 1)..];
        }
    }

    private Transform? FindDirectChild(ReadOnlySpan<char> childName)
    {
        for (var i = 0; i < children.Count; i++)
        {
            // Compares character by character, so case matters.
            if (childName.SequenceEqual(children[i].gameObject.name)) return children[i];
        }
        return null;
    }

    /// <summary>
    /// Reads the angles off the turned axes. Forward gives pitch from its Y and yaw from its X and
    /// Z, while the heights of the right and up axes give roll.
    /// </summary>
    internal static Vector3 ToEuler(Quaternion q)
    {
        var f = Vector3.Transform(Vector3.UnitZ, q);
        var r = Vector3.Transform(Vector3.UnitX, q);
        var u = Vector3.Transform(Vector3.UnitY, q);
        var pitch = MathF.Asin(Math.Clamp(-f.Y, -1f, 1f));
        float yaw, roll;
        // The limit lies at a pitch of about 89.7 degrees. Beyond it X and Z of forward are nearly
        // zero and no longer give a reliable yaw.
        if (MathF.Abs(f.Y) < 0.99999f)
        {
            yaw = MathF.Atan2(f.X, f.Z);
            roll = MathF.Atan2(r.Y, u.Y);
        }
        else
        {
            // looking straight up or down: yaw and roll turn about the same axis, so all of it goes to yaw
            yaw = MathF.Atan2(-r.Z, r.X);
            roll = 0f;
        }
        return new Vector3(Degrees(pitch), Degrees(yaw), Degrees(roll));
    }

    internal static Quaternion FromEuler(Vector3 degrees)
    {
        const float toRad = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(degrees.Y * toRad, degrees.X * toRad, degrees.Z * toRad);
    }

    /// <summary>
    /// Brings an angle into the range from 0 up to but not including 360, so -90 reads as 270.
    /// Values within 0.0001 of a full turn become 0, including a tiny negative one that rounds to
    /// 360 after the addition.
    /// </summary>
    private static float Degrees(float radians)
    {
        var d = radians * (180f / MathF.PI);
        d %= 360f;
        if (d < 0f) d += 360f;
        if (d >= 359.9999f) d = 0f;
        return d;
    }
}
