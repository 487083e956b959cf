using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Guidance;

/// <summary>
/// The pictures of the HUD pointers: a map pin, white to take the pointer's tint, with a dark rim
/// and a dark sign in its head (a dot, a crosshair, a car, a P, a flag).
/// </summary>
public static class IndicatorIcons
{
    public const int Size = 64;

    static readonly Vector2 headCentre = new(0.5f, 0.38f);
    const float HeadRadius = 0.3f;
    const float TipY = 0.92f;
    const float RimWidth = 0.06f;

    public static Texture2D General() => Pin("PointerGeneral", Dot);

    public static Texture2D Enemy() => Pin("PointerEnemy", Crosshair);

    public static Texture2D Car() => Pin("PointerCar", CarSide);

    public static Texture2D Parking() => Pin("PointerParking", LetterP);

    public static Texture2D Destination() => Pin("PointerDestination", Flag);

    // The sign is drawn in the head's own frame: its centre at 0, its rim at radius 1.
    static Texture2D Pin(string name, Func<Vector2, bool> sign) => IconPainter.Paint(name, Size, p =>
    {
        if (!InPin(p, RimWidth))
            return Color.Clear;
        if (!InPin(p, 0f))
            return IndicatorPalette.Rim;
        return sign((p - headCentre) / HeadRadius) ? IndicatorPalette.Rim : Color.White;
    });

    // A round head over a point, grown by a rim width.
    static bool InPin(Vector2 p, float grow)
    {
        var radius = HeadRadius + grow;
        if (Vector2.DistanceSquared(p, headCentre) <= radius * radius)
            return true;
        var tip = TipY + grow;
        if (p.Y < headCentre.Y || p.Y > tip)
            return false;
        return MathF.Abs(p.X - headCentre.X) <= radius * (tip - p.Y) / (tip - headCentre.Y);
    }

    static bool Dot(Vector2 q) => q.LengthSquared() < 0.42f * 0.42f;

    static bool Crosshair(Vector2 q)
    {
        var r = q.Length();
        var ring = r is > 0.5f and < 0.7f;
        var vertical = MathF.Abs(q.X) < 0.09f && MathF.Abs(q.Y) is > 0.25f and < 0.9f;
        var horizontal = MathF.Abs(q.Y) < 0.09f && MathF.Abs(q.X) is > 0.25f and < 0.9f;
        return ring || vertical || horizontal || r < 0.12f;
    }

    static bool CarSide(Vector2 q)
    {
        var body = MathF.Abs(q.X) < 0.64f && q.Y is > -0.06f and < 0.28f;
        var cabinHalf = 0.42f - (-0.06f - q.Y) * 0.5f;
        var cabin = q.Y is > -0.4f and <= -0.06f && MathF.Abs(q.X) < cabinHalf;
        var window = q.Y is > -0.31f and < -0.1f && MathF.Abs(q.X) < cabinHalf - 0.1f && MathF.Abs(q.X) > 0.05f;
        var wheel = Vector2.DistanceSquared(new Vector2(MathF.Abs(q.X), q.Y), new Vector2(0.36f, 0.3f)) < 0.18f * 0.18f;
        return (body || cabin || wheel) && !window;
    }

    static bool LetterP(Vector2 q)
    {
        var stem = q.X is > -0.38f and < -0.14f && q.Y is > -0.6f and < 0.62f;
        var bowlCentre = new Vector2(-0.14f, -0.24f);
        var r = Vector2.Distance(q, bowlCentre);
        var bowl = q.X >= bowlCentre.X && r is > 0.15f and < 0.37f;
        return stem || bowl;
    }

    static bool Flag(Vector2 q)
    {
        var pole = MathF.Abs(q.X + 0.3f) < 0.07f && q.Y is > -0.62f and < 0.62f;
        var along = (q.X + 0.23f) / 0.8f;
        var pennant = along is >= 0f and < 1f && MathF.Abs(q.Y + 0.27f) <= 0.33f * (1f - along);
        return pole || pennant;
    }
}
