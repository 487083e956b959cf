namespace Bluelight.Game.Vehicles.Planes;

/// <summary>
/// The plane's camera rig: rides on a node behind and above the plane; on the ground it leans
/// with the drawn model, in the air it holds the body's attitude.
/// </summary>
public sealed class JetCamera : Behaviour
{
    public Transform? target;
    public bool onSurface = true;
    public Transform? graphics;

    public void IsOnSurface(bool surface) => onSurface = surface;

    protected override void LateUpdate()
    {
        if (target is null)
            return;
        transform.position = target.position;
        var lean = onSurface && graphics is not null ? graphics.localRotation : System.Numerics.Quaternion.Identity;
        transform.rotation = target.rotation * lean;
    }
}
