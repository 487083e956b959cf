using System.Numerics;

namespace Bluelight.Game.Missions;

/// <summary>
/// The mission's preview camera: flies from point to point of a mission's camera path at an even
/// speed, looking along the way and at the last point's facing at the end, then holds there.
/// </summary>
public sealed class IntroCamera : Behaviour
{
    public float speed = 12f;

    readonly List<Transform> path = [];
    int next;

    public bool Flying => next < path.Count;

    public void Fly(IReadOnlyList<Transform> points)
    {
        path.Clear();
        foreach (var point in points)
            if (point.Exists())
                path.Add(point);
        next = 0;
        if (path.Count == 0)
            return;
        transform.SetPositionAndRotation(path[0].position, path[0].rotation);
        next = 1;
    }

    protected override void LateUpdate()
    {
        if (!Flying)
            return;
        var target = path[next];
        var to = target.position - transform.position;
        var step = speed * Time.deltaTime;
        var distance = to.Length();
        if (distance <= step)
        {
            transform.SetPositionAndRotation(target.position, target.rotation);
            next++;
            return;
        }
        var position = transform.position + to / distance * step;
        var rotation = Quaternion.Slerp(transform.rotation, target.rotation, MathF.Min(1f, step / distance));
        transform.SetPositionAndRotation(position, rotation);
    }
}
