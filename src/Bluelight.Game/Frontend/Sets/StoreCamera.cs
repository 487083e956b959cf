/*
 * Moves the camera each frame by a share of its remaining distance to target, so it slows as it
 * nears. check_cam picks target from the list and ignores an index outside it; next and back set
 * the facing at once, apart from the glide.
 */
using System.Numerics;

namespace Bluelight.Game.Frontend.Sets;

/// <summary>
/// A store's camera that glides to one of its <see cref="targets"/>: the farther away, the faster,
/// never past it, and snaps on once close. It turns only through <see cref="next"/> and <see cref="back"/>.
/// </summary>
public sealed class StoreCamera : Behaviour
{
    const float SnapDistance = 0.01f;
    const float SnapDegrees = 0.1f;
    const float Pull = 0.15f;

    public static StoreCamera? Instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    static readonly RuntimeSlot<StoreCamera?> current = new();

    public Transform? target;
    public List<Transform> targets = [];

    protected override void OnEnable() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void next() => transform.eulerAngles = new Vector3(0f, -90f, 0f);

    public void back() => transform.eulerAngles = new Vector3(0f, 90f, 0f);

    public void check_cam(int i)
    {
        if (i >= 0 && i < targets.Count)
            target = targets[i];
    }

    protected override void Update()
    {
        if (target is null)
            return;
        var offset = target.position - transform.position;
        var distance = offset.Length();
        // Rotation is only compared here, never changed; the snap below needs both the distance
        // and the angle within their limits.
        var turned = AngleBetween(transform.rotation, target.rotation) > SnapDegrees;
        if (distance > SnapDistance || turned)
        {
            // At 10 units away and a 0.02 s frame the step is 0.02 × 10 × 0.15 = 0.03 units.
            var step = Math.Min(Time.deltaTime * distance * Pull, distance);
            // The distance can be zero here when only the angle differs, and dividing by it would
            // give NaN.
            if (distance > 0f)
                transform.position += offset / distance * step;
        }
        else
        {
            transform.position = target.position;
        }
    }

    static float AngleBetween(Quaternion a, Quaternion b)
    {
        // A quaternion and its negative are the same rotation, hence Abs; the clamp keeps rounding
        // from pushing Acos out of its domain.
        var dot = Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f);
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
