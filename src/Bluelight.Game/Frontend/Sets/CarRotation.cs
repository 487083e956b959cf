namespace Bluelight.Game.Frontend.Sets;

/// <summary>A turntable: each physics step turns its object about its own X axis by the time scale × <see cref="speed"/> degrees (so the speed is per step, not per second).</summary>
public sealed class CarRotation : Behaviour
{
    public float speed = 20f;

    protected override void FixedUpdate() => transform.Rotate(new System.Numerics.Vector3(Time.timeScale * speed, 0f, 0f));
}
