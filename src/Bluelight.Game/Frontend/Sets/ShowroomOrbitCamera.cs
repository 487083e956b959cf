using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Frontend.Sets;

/// <summary>
/// A showroom camera circling its target about the world's up axis: slowly by itself, faster and
/// closer in (a narrower view) while the player drags with the first pointer button.
/// <see cref="ChangePose"/> jumps to one of the fixed poses; only the first keeps orbiting.
/// </summary>
public sealed class ShowroomOrbitCamera : Behaviour
{
    const float DragRateLimit = 2f;
    const float DragFollow = 5f;
    const float IdleFactor = 0.02f;
    const float IdleFollow = 10f;
    const float DragFieldOfView = 50f;
    const float IdleFieldOfView = 60f;

    public Transform? target;
    public float cameraRotateSpeed = 5f;

    /// <summary>Dragging turns the camera; off, it only drifts.</summary>
    public bool dragTurns = true;

    public List<Transform> poses = [];

    public bool orbiting { get; private set; }
    public float rate { get; private set; }

    Camera? view;

    protected override void Start()
    {
        view = GetComponent<Camera>();
        if (target is not null)
            transform.LookAt(target.position);
        orbiting = true;
    }

    protected override void Update()
    {
        if (!orbiting || target is null)
            return;
        var dt = Time.deltaTime;
        float aim;
        if (Input.GetMouseButton(0) && dragTurns)
        {
            var wanted = cameraRotateSpeed * Math.Clamp(Input.GetAxis("Mouse X"), -DragRateLimit, DragRateLimit);
            rate = MoveToward(rate, wanted, dt * DragFollow);
            aim = DragFieldOfView;
            if (view is not null)
                view.fieldOfView = Math.Clamp(view.fieldOfView, DragFieldOfView, IdleFieldOfView);
        }
        else
        {
            rate = MoveToward(rate, cameraRotateSpeed * IdleFactor, dt * IdleFollow);
            aim = IdleFieldOfView;
        }
        if (view is not null)
            view.fieldOfView += (aim - view.fieldOfView) * Math.Clamp(dt, 0f, 1f);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rate * MathF.PI / 180f);
        var pivot = target.position;
        transform.position = pivot + Vector3.Transform(transform.position - pivot, turn);
        transform.rotation = turn * transform.rotation;
    }

    public void ChangePose(int n)
    {
        if (n < 0 || n >= poses.Count)
            return;
        transform.SetPositionAndRotation(poses[n].position, poses[n].rotation);
        orbiting = n == 0;
    }

    static float MoveToward(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
