namespace Bluelight.Game.City.Generation;

/// <summary>A stunt ramp: its foot at (x, z) side, rising over <see cref="length"/> towards the way <see cref="yaw"/> (degrees) faces.</summary>
public sealed record RampLayout(float x, float z, float yaw, float width, float length, float height)
{
    internal static RampLayout Read(LayoutReader r) =>
        new(r.Number("x"), r.Number("z"), r.Number("yaw", -360f, 360f), r.Positive("width"), r.Positive("length"), r.Number("height", 0.1f, 20f));
}
