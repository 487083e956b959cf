using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Ui;
using Bluelight.Kits.Minimap;

namespace Bluelight.Game.Vehicles;

/// <summary>
/// The maps' icon of a waiting helicopter or plane, seen from above in a disc: shown while it waits
/// to be taken, hidden while it is flown (the player's own arrow is there then).
/// </summary>
public static class AircraftMapIcon
{
    public const string Name = "MapIcon";
    const int Size = 48;
    const float IconSize = 24f;

    static readonly Color disc = Color.FromBytes(24, 78, 200);
    static readonly Color sign = Color.White;

    /// <summary>A helicopter: its cabin, the rotor across it, the tail boom and its rotor.</summary>
    public static GameObject OnHelicopter(Transform craft) => Attach(craft, "Helicopter", q =>
        Vector2.DistanceSquared(q, new Vector2(0f, -0.1f)) < 0.22f * 0.22f
        || MathF.Abs(q.Y + 0.1f) < 0.05f && MathF.Abs(q.X) < 0.7f
        || MathF.Abs(q.X) < 0.06f && q.Y is > 0.1f and < 0.7f
        || MathF.Abs(q.Y - 0.65f) < 0.05f && MathF.Abs(q.X) < 0.2f);

    /// <summary>A plane: a fuselage, the wing across and the tailplane.</summary>
    public static GameObject OnPlane(Transform craft) => Attach(craft, "Plane", q =>
        MathF.Abs(q.X) < 0.09f && q.Y is > -0.7f and < 0.62f
        || MathF.Abs(q.X) < 0.68f && q.Y is > -0.22f and < -0.04f
        || MathF.Abs(q.X) < 0.3f && q.Y is > 0.42f and < 0.56f);

    // The sign is drawn white on the disc, in the disc's own frame: its centre at 0, its rim at 1.
    static GameObject Attach(Transform craft, string kind, Func<Vector2, bool> inSign)
    {
        var icon = IconPainter.Paint($"MapIcon.{kind}", Size, p =>
        {
            var q = (p - new Vector2(0.5f)) * 2f;
            if (q.LengthSquared() > 1f)
                return Color.Clear;
            return inSign(q) ? sign : disc;
        });
        var holder = GameObject.CreateTemplate(Name);
        holder.transform.SetParent(craft, false);
        var marker = holder.AddComponent<MapMarker>();
        marker.icon = icon;
        marker.size = IconSize;
        marker.clampToEdge = false;
        return holder;
    }
}
