using System.Numerics;

namespace Bluelight.Engine.Navigation;

/// <summary>
/// Walks its object over the runtime's <see cref="GameRuntime.Navigation"/> surface to a destination:
/// plans a path (at once: paths are never pending), speeds up and brakes with
/// <see cref="acceleration"/>, follows the corners and stops within <see cref="stoppingDistance"/>
/// of the end, keeping its feet at the surface's height and (with <see cref="updateRotation"/>)
/// turning to face where it goes at <see cref="angularSpeed"/>. It re-plans when the surface changes.
/// </summary>
public sealed class NavAgent : Behaviour
{
    // Braking never crawls slower than this share of full speed: the last centimetres are not worth seconds.
    const float MinimumBrakingShare = 0.1f;
    const float ArrivalTolerance = 1e-3f;

    /// <summary>Top speed in metres a second.</summary>
    public float speed = 3.5f;

    /// <summary>Metres a second gained or shed each second.</summary>
    public float acceleration = 8f;

    /// <summary>Degrees a second the agent turns to face where it goes.</summary>
    public float angularSpeed = 360f;

    /// <summary>How close to the end of its path the agent stops.</summary>
    public float stoppingDistance;

    /// <summary>Slows down to arrive at rest rather than stopping dead.</summary>
    public bool autoBraking = true;

    public bool updateRotation = true;

    /// <summary>The areas the agent may walk on, bit n for area n.</summary>
    public int areaMask = NavSurface.AllAreas;

    NavPath path = new();
    Vector3 target;
    int nextCorner;
    int plannedVersion;
    float currentSpeed;
    bool stopped;

    /// <summary>Where the agent is going; setting it plans the way there (see <see cref="SetDestination"/>).</summary>
    public Vector3 destination
    {
        get => target;
        set => SetDestination(value);
    }

    public bool hasPath { get; private set; }

    /// <summary>Always false: paths are planned at once.</summary>
    public bool pathPending => false;

    public NavPathStatus pathStatus => path.status;

    /// <summary>The corners of the current path (empty when there is none).</summary>
    public NavPath currentPath => path;

    /// <summary>Metres left along the path; 0 without one.</summary>
    public float remainingDistance { get; private set; }

    /// <summary>Metres a second the agent moved over the last frame.</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>Holds the agent where it is (braking to a halt) while keeping its path; clearing it walks on.</summary>
    public bool isStopped
    {
        get => stopped;
        set => stopped = value;
    }

    static NavSurface? Surface => GameRuntime.Current?.Navigation;

    /// <summary>Plans a path from where the agent stands; false (and no path) when there is none.</summary>
    public bool SetDestination(Vector3 point)
    {
        target = point;
        var surface = Surface;
        var position = transform.position;
        if (surface is null || !surface.CalculatePath(position, point, areaMask, path))
        {
            ResetPath();
            return false;
        }
        plannedVersion = surface.Version;
        // Off the surface, first walk onto it where the path was snapped to start.
        nextCorner = surface.IsWalkable(position, areaMask) ? 1 : 0;
        hasPath = true;
        remainingDistance = DistanceAlongPath(position);
        return true;
    }

    /// <summary>Drops the path; the agent stops where it is.</summary>
    public void ResetPath()
    {
        path.Clear();
        hasPath = false;
        remainingDistance = 0f;
        currentSpeed = 0f;
        velocity = Vector3.Zero;
    }

    /// <summary>Moves the agent straight to the walkable point nearest to <paramref name="position"/>, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        var surface = Surface;
        if (surface is null || !surface.SamplePosition(position, surface.SnapDistance, out var hit, areaMask))
            return false;
        ResetPath();
        transform.position = hit.position;
        return true;
    }

    protected internal override void Update()
    {
        var surface = Surface;
        var dt = Time.deltaTime;
        if (!hasPath || surface is null || dt <= 0f)
        {
            if (dt > 0f)
                velocity = Vector3.Zero;
            return;
        }
        if (plannedVersion != surface.Version && !SetDestination(target))
            return;

        var position = transform.position;
        var remaining = DistanceAlongPath(position);
        var toStop = remaining - stoppingDistance;
        if (toStop <= ArrivalTolerance)
        {
            Arrive(remaining);
            return;
        }

        var wanted = stopped ? 0f : speed;
        if (autoBraking && !stopped)
            wanted = MathF.Min(wanted, MathF.Max(MathF.Sqrt(2f * acceleration * toStop), speed * MinimumBrakingShare));
        currentSpeed = MoveTowards(currentSpeed, wanted, acceleration * dt);
        var step = currentSpeed * dt;
        var arriving = step >= toStop;
        var moved = Advance(position, arriving ? toStop : step, surface);

        velocity = (moved - position) / dt;
        transform.position = moved;
        if (updateRotation)
            Turn(velocity, dt);
        if (arriving)
            Arrive(stoppingDistance);
        else
            remainingDistance = DistanceAlongPath(moved);
    }

    // Walks the distance along the corners, passing as many as it reaches.
    Vector3 Advance(Vector3 position, float distance, NavSurface surface)
    {
        var corners = path.corners;
        var ground = position;
        while (distance > 0f && nextCorner < corners.Length)
        {
            var corner = corners[nextCorner];
            var leg = Flat(corner - ground);
            var legLength = leg.Length();
            if (legLength <= distance)
            {
                ground = new Vector3(corner.X, ground.Y, corner.Z);
                distance -= legLength;
                nextCorner++;
                continue;
            }
            ground += leg * (distance / legLength);
            distance = 0f;
        }
        ground.Y = surface.SampleHeight(ground);
        return ground;
    }

    float DistanceAlongPath(Vector3 position)
    {
        var corners = path.corners;
        if (nextCorner >= corners.Length)
            return 0f;
        var total = Flat(corners[nextCorner] - position).Length();
        for (var i = nextCorner + 1; i < corners.Length; i++)
            total += Flat(corners[i] - corners[i - 1]).Length();
        return total;
    }

    // Arrived: the path is done, and what is left of it stays readable until the next one.
    void Arrive(float left)
    {
        ResetPath();
        remainingDistance = MathF.Max(0f, left);
    }

    void Turn(Vector3 heading, float dt)
    {
        var flat = Flat(heading);
        if (flat.LengthSquared() < 1e-8f)
            return;
        var target = Transform.LookRotation(flat, Vector3.UnitY);
        var current = transform.rotation;
        var angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, target)), 0f, 1f)) * (180f / MathF.PI);
        var turn = angularSpeed * dt;
        transform.rotation = angle <= turn ? target : Quaternion.Slerp(current, target, turn / angle);
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    internal override void ResetForCopy(GameObject newOwner)
    {
        base.ResetForCopy(newOwner);
        path = new NavPath();
        hasPath = false;
        nextCorner = 0;
        currentSpeed = 0f;
        velocity = Vector3.Zero;
        remainingDistance = 0f;
    }
}
