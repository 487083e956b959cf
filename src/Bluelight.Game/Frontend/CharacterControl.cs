using System.Numerics;

namespace Bluelight.Game.Frontend;

/// <summary>
/// A free-walking controller for looking round a set: the pointer turns the body about the world's
/// up axis and pitches its child "Camera", the move axes walk it, left Shift hurries it.
/// </summary>
public sealed class CharacterControl : Behaviour
{
    public const string CameraName = "Camera";
    public const float PitchLimit = 70f;
    public const float HurryFactor = 1.6f;

    public float speed = 10f;
    public float sensitivity = 100f;

    Transform? eye;
    float pitch;

    protected override void Start()
    {
        Input.cursorLocked = true;
        eye = transform.Find(CameraName);
    }

    protected override void Update()
    {
        var delta = Time.deltaTime;
        transform.Rotate(new Vector3(0f, Input.GetAxis(InputBindings.MouseX) * sensitivity * delta, 0f), worldSpace: true);
        if (eye is not null)
        {
            // Mouse up looks up: a negative pitch about X.
            pitch = Math.Clamp(pitch - Input.GetAxis(InputBindings.MouseY) * sensitivity * delta, -PitchLimit, PitchLimit);
            eye.localEulerAngles = new Vector3(pitch, 0f, 0f);
        }
        var move = new Vector3(Input.GetAxis(InputBindings.Horizontal), 0f, Input.GetAxis(InputBindings.Vertical));
        if (move.LengthSquared() > 1f)
            move = Vector3.Normalize(move);
        var pace = Input.GetKey(Key.LeftShift) ? speed * HurryFactor : speed;
        transform.Translate(move * pace * delta);
    }
}
