using System.Numerics;

namespace Bluelight.Game.Frontend.Sets;

/// <summary>A camera on a dolly: each frame it moves along every flagged local direction by frame time × <see cref="speed"/>.</summary>
public sealed class CameraDolly : Behaviour
{
    public bool forward;
    public bool back;
    public bool left;
    public bool right;
    public bool up;
    public bool down;
    public float speed = 1f;

    protected override void Update()
    {
        var step = Time.deltaTime * speed;
        var move = Vector3.Zero;
        if (forward)
            move += Vector3.UnitZ;
        if (back)
            move -= Vector3.UnitZ;
        if (right)
            move += Vector3.UnitX;
        if (left)
            move -= Vector3.UnitX;
        if (up)
            move += Vector3.UnitY;
        if (down)
            move -= Vector3.UnitY;
        if (move != Vector3.Zero)
            transform.Translate(move * step);
    }
}
