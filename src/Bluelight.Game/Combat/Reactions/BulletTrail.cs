/*
 * Reuses a single two-point line for each shot: Play places and shows it, and Update hides it once
 * the time Play set is reached.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Combat.Reactions;

/// <summary>The tracer of a character's shot: one line from the muzzle to where the bullet stopped, shown for a moment.</summary>
public sealed class BulletTrail : Behaviour
{
    public const float ShowSeconds = 0.06f;
    static readonly Color TracerColor = new(1f, 0.85f, 0.45f);
    const float Width = 0.035f;

    LineRenderer? line;
    float hideAt;

    protected override void Awake()
    {
        line = GetComponent<LineRenderer>() ?? gameObject.AddComponent<LineRenderer>();
        line.width = Width;
        line.color = TracerColor;
        // A renderer already on the object may hold points, and Play writes indexes 0 and 1, so
        // the list is reset to two.
        line.positions.Clear();
        line.positions.Add(Vector3.Zero);
        line.positions.Add(Vector3.Zero);
        line.enabled = false;
    }

    public bool IsShowing => line is { enabled: true };

    public void Play(Vector3 from, Vector3 to)
    {
        if (line is null)
            return;
        line.positions[0] = from;
        line.positions[1] = to;
        line.enabled = true;
        // A new shot moves the same line and restarts its time: played at 2.00 and 2.04, it hides
        // from 2.10.
        hideAt = Time.time + ShowSeconds;
    }

    protected override void Update()
    {
        if (line is { enabled: true } && Time.time >= hideAt)
            line.enabled = false;
    }
}
