using System.Numerics;

namespace Bluelight.Game.Frontend;

/// <summary>
/// The showroom's slow drift: moves its object toward a random point on the horizontal circle of
/// <see cref="radius"/> round <see cref="pivot"/>, and on arrival picks the next.
/// </summary>
public sealed class MenuCameraLerping : Behaviour
{
    const float ArrivedDistance = 0.1f;
    const float NoDirectionLength = 0.00001f;

    public Transform? pivot;
    public float radius = 5f;
    public float speed = 10f;

    public Vector3 target { get; private set; }

    protected override void OnEnable() => target = PickTarget();

    protected override void Update()
    {
        if ((transform.position - target).LengthSquared() <= ArrivedDistance * ArrivedDistance)
            target = PickTarget();
        var t = Math.Clamp(Time.deltaTime * speed, 0f, 1f);
        transform.position = Vector3.Lerp(transform.position, target, t);
    }

    Vector3 PickTarget() => TargetAround(pivot?.position ?? transform.position, radius, GameRandom.Main);

    /// <summary>A random horizontal direction times <paramref name="radius"/> from the centre; a direction too short to turn is the centre itself.</summary>
    public static Vector3 TargetAround(Vector3 centre, float radius, GameRandom random)
    {
        var direction = new Vector3(random.Range(-1f, 1f), 0f, random.Range(-1f, 1f));
        var length = direction.Length();
        return length < NoDirectionLength ? centre : centre + direction / length * radius;
    }
}
