using System.Numerics;

namespace Bluelight.Game.City.Generation;

/// <summary>A camera to look round the city with: WASD or arrows fly, Q / E sink and climb, Shift hurries, the right mouse button turns the view.</summary>
public sealed class FreeCamera : Behaviour
{
    public float speed = 30f;
    public float sprintFactor = 4f;
    public float turnDegreesPerPixel = 0.2f;

    float yaw;
    float pitch;

    protected override void Start()
    {
        var euler = EulerAngles.FromQuaternion(transform.rotation);
        pitch = euler.X > 180f ? euler.X - 360f : euler.X;
        yaw = euler.Y;
    }

    protected override void Update()
    {
        if (Input.GetMouseButton((int)MouseButton.Right))
        {
            var delta = Input.mouseDelta;
            yaw += delta.X * turnDegreesPerPixel;
            pitch = Math.Clamp(pitch + delta.Y * turnDegreesPerPixel, -89f, 89f);
            transform.rotation = EulerAngles.Euler(pitch, yaw, 0f);
        }
        var climb = (Input.GetKey(Key.E) ? 1f : 0f) - (Input.GetKey(Key.Q) ? 1f : 0f);
        var move = transform.forward * Input.GetAxisRaw("Vertical") + transform.right * Input.GetAxisRaw("Horizontal") + Vector3.UnitY * climb;
        var pace = Input.GetButton("Sprint") ? speed * sprintFactor : speed;
        transform.position += move * (pace * Time.unscaledDeltaTime);
    }
}
