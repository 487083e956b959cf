/*
 * Links objects into a tree and derives world poses from local ones. Setters store a local value
 * and mark this transform and those below it dirty; the next world read goes through UpdateWorld,
 * which brings the parents up to date first and then clears the flag. World setters convert their
 * value to a local one through the parent. SetParent also moves the subtree between scenes and
 * refreshes its activation, while SetParentQuiet only links. Matrices follow the row-vector order
 * of System.Numerics, so the transformation applied first stands on the left.
 */
using System.Numerics;

namespace Bluelight.Engine;

/// <summary>
/// Position, rotation and scale, local to the parent. The world is left-handed like the game's
/// data: +X right, +Y up, +Z forward (the renderer mirrors it for OpenGL). World values are cached
/// and recomputed only after a change in this transform or one of its parents.
/// </summary>
public sealed class Transform : Component
{
    internal readonly List<Transform> children = [];
    /// <summary>
    /// Must agree with the children lists: a transform with a parent is in that parent's list, and
    /// one without is among the roots of its scene, if it has one. Change both ends together.
    /// </summary>
    Transform? parentTransform;
    Vector3 localPos;
    Quaternion localRot = Quaternion.Identity;
    Vector3 localScl = Vector3.One;
    Matrix4x4 worldMatrix = Matrix4x4.Identity;
    Quaternion worldRot = Quaternion.Identity;
    bool worldDirty = true;
    // The physics bodies that follow this transform, told when it moves so the world need not look.
    internal Physics.PhysicsBody? firstBody;

    internal Transform(GameObject owner) => Bind(owner);

    public Transform()
    {
    }

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null)
                t = t.parentTransform;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    /// <summary>
    /// A child answers with its place under its parent, a root with its place in the scene, and a
    /// root without a scene with 0.
    /// </summary>
    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? gameObject.scene?.RootIndex(gameObject) ?? 0;

    public void SetAsLastSibling()
    {
        // Only reorders children; the order of scene roots is left as it is.
        if (parentTransform is null)
            return;
        parentTransform.children.Remove(this);
        parentTransform.children.Add(this);
    }

    public Vector3 localPosition
    {
        get => localPos;
        set
        {
            localPos = value;
            MarkDirty();
        }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set
        {
            // Normalized so that a slightly off-length value cannot add scale to the world matrix.
            localRot = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => localScl;
        set
        {
            localScl = value;
            MarkDirty();
        }
    }

    public Vector3 localEulerAngles
    {
        // Worked out from the quaternion on each read, so the angles read back may differ from
        // those written and still mean the same rotation.
        get => EulerAngles.FromQuaternion(localRot);
        set => localRotation = EulerAngles.ToQuaternion(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            UpdateWorld();
            return worldMatrix;
        }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(localToWorldMatrix, out var inverse);
            return inverse;
        }
    }

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        // With an unrotated, unscaled parent at (10, 0, 0), setting (12, 0, 0) stores the local
        // position (2, 0, 0).
        set => localPosition = parentTransform is null ? value : Vector3.Transform(value, parentTransform.worldToLocalMatrix);
    }

    public Quaternion rotation
    {
        get
        {
            UpdateWorld();
            return worldRot;
        }
        // Concatenate applies its first argument first. World rotation is local then parent, so
        // the local one is the world value followed by the inverse of the parent's.
        set => localRotation = parentTransform is null
            ? value
            : Quaternion.Concatenate(value, Quaternion.Inverse(parentTransform.rotation));
    }

    public Vector3 eulerAngles
    {
        get => EulerAngles.FromQuaternion(rotation);
        set => rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>World scale, ignoring any shear from rotated parents.</summary>
    public Vector3 lossyScale => parentTransform is null ? localScl : parentTransform.lossyScale * localScl;

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);

    /// <summary>
    /// Uses the rotation alone, so neither position nor scale affects a direction, unlike
    /// TransformPoint.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));

    /// <summary>
    /// A local delta is turned but not scaled: (0, 0, 2) moves two world units along forward,
    /// whatever the scale.
    /// </summary>
    public void Translate(Vector3 delta, bool worldSpace = false) =>
        position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by Euler degrees about the local axes (or the world axes).</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var delta = EulerAngles.ToQuaternion(eulerDegrees);
        // The order decides the axes: applying the delta after the current rotation turns about
        // the world axes, applying it before turns about the local ones.
        rotation = worldSpace ? Quaternion.Concatenate(rotation, delta) : Quaternion.Concatenate(delta, rotation);
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var direction = worldTarget - position;
        // A target less than about 1e-6 units away gives no usable direction, so the rotation is
        // left unchanged.
        if (direction.LengthSquared() > 1e-12f)
            rotation = LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>The rotation that turns +Z to <paramref name="forwardDirection"/> with +Y towards <paramref name="upDirection"/>.</summary>
    public static Quaternion LookRotation(Vector3 forwardDirection, Vector3 upDirection)
    {
        if (forwardDirection.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        var f = Vector3.Normalize(forwardDirection);
        var r = Vector3.Cross(upDirection, f);
        // The cross product vanishes when up is parallel to forward, so another axis stands in.
        // For forward and up both (0, 1, 0), X is used, which gives r = (0, 0, 1) and u = (1, 0,
        // 0).
        if (r.LengthSquared() < 1e-12f)
            r = Vector3.Cross(MathF.Abs(f.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // The rows are the images of the X, Y and Z axes, which is what row-vector order needs for
        // +Z to end up on f.
        var basis = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>A child by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            // Takes the first child with a matching name and does not go back: for "Arm/Hand" with
            // two children called Arm, only the first is searched for Hand.
            Transform? next = null;
            foreach (var child in current.children)
                if (child.gameObject.name == part)
                {
                    next = child;
                    break;
                }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>The first object called <paramref name="name"/> anywhere below this one, depth first in child order.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.gameObject.name == name)
                return child;
            if (child.FindDeep(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Also true for the transform itself, so SetParent refuses to make a transform its own parent.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parentTransform)
            if (t == other)
                return true;
        return false;
    }

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world pose is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform)
            return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"{gameObject.name} cannot become a child of its own descendant {newParent.gameObject.name}");
        // Read before the link changes, since these values depend on the old parent. The reads
        // also leave this transform clean, so that a later MarkDirty is not stopped at once.
        var keepPosition = position;
        var keepRotation = rotation;
        var keepScale = lossyScale;

        if (parentTransform is not null)
            parentTransform.children.Remove(this);
        else
            gameObject.owningScene?.RemoveRoot(gameObject);

        parentTransform = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            // The whole subtree takes over the new parent's scene. This has to follow the removal
            // above, which needs the old scene to take the object off its roots.
            SceneOf(this, newParent.gameObject.owningScene);
        }
        else
        {
            // An object freed from its parent stays in its scene and becomes one of its roots.
            var scene = gameObject.owningScene;
            scene?.AddRoot(gameObject);
        }

        if (worldPositionStays)
        {
            // These setters convert through parentTransform, so they must run after the new link
            // is made.
            rotation = keepRotation;
            position = keepPosition;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            // A world scale of 2 under a parent scale of 4 gives a local scale of 0.5. An axis on
            // which the parent's scale is 0 gets 0, which avoids a division by zero.
            localScale = new Vector3(
                parentScale.X == 0 ? 0 : keepScale.X / parentScale.X,
                parentScale.Y == 0 ? 0 : keepScale.Y / parentScale.Y,
                parentScale.Z == 0 ? 0 : keepScale.Z / parentScale.Z);
        }
        else
        {
            MarkDirty();
        }
        (GameRuntime.Current?.Lifecycle ?? Lifecycle.Detached).RefreshActivation(gameObject);
    }

    /// <summary>Links under a parent keeping the local pose, with no callbacks: for copies still being assembled.</summary>
    internal void SetParentQuiet(Transform newParent)
    {
        // Neither the scene of the subtree nor its active flags are updated here;
        // ObjectCloner.Instantiate does both once the copy is complete.
        if (parentTransform is not null)
            parentTransform.children.Remove(this);
        else
            gameObject.owningScene?.RemoveRoot(gameObject);
        parentTransform = newParent;
        newParent.children.Add(this);
        MarkDirtyForced();
    }

    static void SceneOf(Transform t, Scene? scene)
    {
        t.gameObject.owningScene = scene;
        foreach (var child in t.children)
            SceneOf(child, scene);
    }

    // Marking stops at a dirty transform: a transform is only ever clean while its parents are.
    void MarkDirty()
    {
        if (worldDirty)
            return;
        worldDirty = true;
        // Reached only when going from clean to dirty, so several moves between two world reads
        // tell the bodies once.
        TellBodies();
        foreach (var child in children)
            child.MarkDirty();
    }

    void TellBodies()
    {
        // The bodies form a linked list through nextOnFrame; a transform without bodies has a null
        // head and the loop does nothing.
        for (var body = firstBody; body is not null; body = body.nextOnFrame)
            body.FrameMoved();
    }

    void UpdateWorld()
    {
        if (!worldDirty)
            return;
        // Scale is applied first, then rotation, then translation, so the local position is not
        // affected by the transform's own scale or rotation.
        var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
        if (parentTransform is null)
        {
            worldMatrix = local;
            worldRot = localRot;
        }
        else
        {
            // Reading the parent's matrix updates it first, and so on up to the nearest clean
            // ancestor. This keeps the rule that MarkDirty relies on, that a clean transform has
            // clean parents.
            worldMatrix = local * parentTransform.localToWorldMatrix;
            // Kept apart from the matrix, whose axes also carry scale and shear; normalizing stops
            // rounding errors from growing along a deep chain.
            worldRot = Quaternion.Normalize(Quaternion.Concatenate(localRot, parentTransform.rotation));
        }
        worldDirty = false;
    }

    /// <summary>
    /// Writes the fields directly and marks once, where the three setters would each mark on their
    /// own.
    /// </summary>
    internal void CopyLocalPose(Transform from)
    {
        localPos = from.localPos;
        localRot = from.localRot;
        localScl = from.localScl;
        MarkDirtyForced();
    }

    /// <summary>
    /// Unlike MarkDirty, this does not stop at a transform that is already dirty, so it reaches the
    /// whole subtree and tells its bodies even when a fresh copy has never been read.
    /// </summary>
    void MarkDirtyForced()
    {
        worldDirty = true;
        TellBodies();
        foreach (var child in children)
            child.MarkDirtyForced();
    }
}
