/*
 * Keeps a tree of local poses and derives world matrices and rotations from them on demand.
 * Setters change the local values and call MarkDirty, which flags the whole subtree and tells
 * watchers; the next world read goes through Refresh, which first refreshes the ancestors. World
 * setters convert into the parent's space and then use the local ones. SetParent keeps the parent
 * link and the child list in step, so both must change together.
 */
using System.Numerics;

namespace Hauler.Platform;

/// <summary>
/// Position, rotation and scale of an object relative to its parent. Axes: x right, y up, z forward;
/// Euler angles in degrees apply z (roll), then x (pitch), then y (yaw), so yaw turns +z towards +x.
/// World values are cached and re-derived lazily after any change above them.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    List<ITransformWatcher>? watchers;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Transform? parent;
    /// <summary>
    /// Starts true because the cached matrix and rotation hold nothing usable until the first
    /// Refresh.
    /// </summary>
    bool dirty = true;
    Matrix4x4 localToWorld;
    Quaternion worldRotation;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    internal List<Transform> ChildList => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalised on each write, so that repeated Rotate calls do not let rounding build up
        // into a scaling of the matrix.
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => ToEuler(localRotation);
        set => LocalRotation = FromEuler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return localToWorld.Translation; }
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        // A quaternion product applies its right side first, so world = parent * local, and local
        // = inverse(parent) * world.
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => ToEuler(Rotation);
        set => Rotation = FromEuler(value);
    }

    /// <summary>Scale as seen from the world, ignoring shear.</summary>
    public Vector3 LossyScale => parent == null ? localScale : parent.LossyScale * localScale;

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return localToWorld; }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        // The inverse undoes the scale as well as the rotation and offset: for an unrotated
        // transform at (10, 0, 0) with scale 2, the world point (14, 0, 0) becomes (2, 0, 0).
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(point, inverse);
    }

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>Turns by Euler angles about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * FromEuler(eulerDegrees);

    /// <summary>Points forward (+z) at the target with the world's up as up.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var forward = target - Position;
        // A target within about a millionth of a unit gives no usable direction, and normalising
        // it could yield NaN; the rotation stays as it was.
        if (forward.LengthSquared() < 1e-12f)
            return;
        Rotation = LookRotation(forward, worldUp);
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
            return;
        // Walks up from the new parent before anything is changed, so a refused call leaves the
        // tree intact. A cycle would make Refresh and LossyScale recurse without end.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this)
                throw new InvalidOperationException($"{nameof(SetParent)} would make '{GameObject.Name}' its own ancestor.");
        // Read while the old parent is still in place. The read also clears the dirty flag, so the
        // MarkDirty below is not cut short and watchers hear of the move even when the local
        // values stay.
        Vector3 position = Position, scale = LossyScale;
        Quaternion rotation = Rotation;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            // Writes the fields rather than the properties, so that watchers are told once, after
            // all three values agree.
            localPosition = newParent == null ? position : newParent.InverseTransformPoint(position);
            localRotation = newParent == null ? rotation : Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * rotation);
            // Divides axis by axis, the reverse of LossyScale: a world scale of 2 under a parent
            // of scale 4 becomes 0.5.
            localScale = newParent == null ? scale : scale / newParent.LossyScale;
        }
        MarkDirty();
        GameObject.RefreshActive();
    }

    public Transform? Find(string name)
    {
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.Name == name)
                return children[i];
        return null;
    }

    void MarkDirty()
    {
        // A dirty transform has only dirty descendants, because refreshing a child refreshes its
        // parents first. The subtree can therefore be skipped, and many writes between two reads
        // cost one walk.
        if (dirty)
            return;
        // Set before the watchers are called, so one that reads the pose at once gets the new
        // value.
        dirty = true;
        if (watchers != null)
            for (int i = 0; i < watchers.Count; i++)
                watchers[i].PoseChanged();
        for (int i = 0; i < children.Count; i++)
            children[i].MarkDirty();
    }

    /// <summary>
    /// The watcher hears of every change after the pose was last read: read it when told, and the next change
    /// is heard too.
    /// </summary>
    internal void Watch(ITransformWatcher watcher) => (watchers ??= new()).Add(watcher);

    internal void Unwatch(ITransformWatcher watcher) => watchers?.Remove(watcher);

    void Refresh()
    {
        if (!dirty)
            return;
        // Vectors are rows here, so the leftmost matrix applies first: scale, rotation, then
        // offset. With scale 2 and offset (5, 0, 0), the point (1, 0, 0) goes to (7, 0, 0).
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent == null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * parent.LocalToWorld;
            // The order is the reverse of the matrix product above, since quaternions apply the
            // right side first.
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }
        dirty = false;
    }

    /// <summary>Rotation from Euler degrees: z first, then x, then y.</summary>
    public static Quaternion FromEuler(Vector3 degrees) => Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(degrees.Y), float.DegreesToRadians(degrees.X), float.DegreesToRadians(degrees.Z));

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>Euler degrees of a rotation, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, q);
        var up = Vector3.Transform(Vector3.UnitY, q);
        var right = Vector3.Transform(Vector3.UnitX, q);
        // Forward's y is minus the sine of the pitch: -0.5 means 30 degrees. The clamp keeps a
        // rounded value just beyond 1 from making Asin return NaN.
        float pitch = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f));
        float yaw, roll;
        if (MathF.Abs(forward.Y) < 0.9999f)
        {
            yaw = MathF.Atan2(forward.X, forward.Z);
            // Both values carry the same factor, the cosine of the pitch, which cancels in Atan2.
            roll = MathF.Atan2(right.Y, up.Y);
        }
        else
        {
            // Within about 0.8 degrees of straight up or down, yaw and roll turn about nearly the
            // same axis and cannot be told apart. Roll is set to 0 and the whole turn is given to
            // yaw, read from the right vector because forward has almost no horizontal part.
            yaw = MathF.Atan2(-right.Z, right.X);
            roll = 0f;
        }
        return new Vector3(Wrap360(float.RadiansToDegrees(pitch)), Wrap360(float.RadiansToDegrees(yaw)), Wrap360(float.RadiansToDegrees(roll)));
    }

    /// <summary>The rotation whose +z is the forward direction and whose +y leans towards up.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        // Forward parallel to up leaves no sideways direction, so another axis stands in for up:
        // x, or z when forward itself lies close to x.
        if (r.LengthSquared() < 1e-12f)
            r = Vector3.Cross(MathF.Abs(f.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // The rows are the images of the x, y and z axes, matching the row-vector convention in
        // Refresh.
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    static float Wrap360(float degrees)
    {
        float d = degrees % 360f;
        if (d < 0f)
            d += 360f;
        // Adding 360 to a tiny negative angle can round to exactly 360, which would fall outside
        // the range; -90 simply becomes 270.
        return d >= 360f ? 0f : d;
    }
}
