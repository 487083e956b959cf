using System.Numerics;

namespace Bluelight.Game.Frontend;

/// <summary>
/// Where the name tag of each pin on a map goes: beside its pin (below, above, right or left, in
/// that order of preference), on the side where it stays on the map and clear of the other pins,
/// the landmarks' icons and the tags placed before it; failing that, where it clashes least.
/// </summary>
public static class PinTags
{
    // Off the map is worse than any number of overlaps.
    const int OffTheMap = 100;

    static readonly Vector2[] sides = [new(0f, 1f), new(0f, -1f), new(1f, 0f), new(-1f, 0f)];

    public static void Place(ReadOnlySpan<Rect> pins, ReadOnlySpan<Rect> icons, Rect map, Vector2 tagSize, float gap, Span<Rect> tags)
    {
        for (var i = 0; i < pins.Length; i++)
        {
            var bestScore = int.MaxValue;
            foreach (var side in sides)
            {
                var rect = Beside(pins[i], side, tagSize, gap);
                var score = Clashes(rect, i, pins, icons, tags[..i], map);
                if (score >= bestScore)
                    continue;
                tags[i] = rect;
                bestScore = score;
                if (score == 0)
                    break;
            }
        }
    }

    static Rect Beside(Rect pin, Vector2 side, Vector2 size, float gap)
    {
        var reach = new Vector2(pin.width + size.X, pin.height + size.Y) / 2f + new Vector2(gap);
        var centre = pin.center + side * reach;
        return new Rect(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
    }

    static int Clashes(Rect tag, int own, ReadOnlySpan<Rect> pins, ReadOnlySpan<Rect> icons, ReadOnlySpan<Rect> placed, Rect map)
    {
        var score = tag.x < map.x || tag.y < map.y || tag.xMax > map.xMax || tag.yMax > map.yMax ? OffTheMap : 0;
        for (var i = 0; i < pins.Length; i++)
            if (i != own && Overlap(tag, pins[i]))
                score++;
        foreach (var icon in icons)
            if (Overlap(tag, icon))
                score++;
        foreach (var other in placed)
            if (Overlap(tag, other))
                score++;
        return score;
    }

    public static bool Overlap(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;
}
