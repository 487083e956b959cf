using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Prefabs;

/// <summary>
/// The links of a tank's track, drawn a hair outside the grey track block: the belt round its
/// loop and the top and bottom runs seen from the side, all with one link texture whose U runs
/// along the belt (<see cref="LinkLength"/> metres a repeat). Scrolling U forwards moves the links
/// the way a track turns when the tank drives forwards: back along the bottom, forward along the top.
/// </summary>
internal static class TankTrackModel
{
    /// <summary>Metres of belt per link, one repeat of the texture.</summary>
    public const float LinkLength = 0.5f;

    const float HalfWidth = 0.35f;
    const float BottomHalfLength = 2.9f;
    const float TopHalfLength = 3.3f;
    const float Height = 0.8f;
    // How far down from the top and up from the bottom the runs show on the side, over the road wheels.
    const float SideRun = 0.22f;
    const float Lift = 0.01f;
    const int TextureLinks = 8;
    const int TextureRows = 2;
    const int GapColumns = 2;

    /// <summary>The track's look; each tank takes a copy of its own to scroll.</summary>
    public static readonly Material Material = new("TankTrack") { mainTexture = Links() };

    // The loop in (z, y), round from the rear of the bottom run: forward, up the front, back along the top, down the rear.
    static readonly Vector2[] loop =
    [
        new(-BottomHalfLength, 0f), new(BottomHalfLength, 0f), new(TopHalfLength, Height), new(-TopHalfLength, Height),
    ];

    /// <summary>The track's solid grey block round <paramref name="centreX"/>, into the hull's mesh.</summary>
    public static void Block(MeshBuilder mesh, float centreX)
    {
        var (l, r) = (centreX - HalfWidth, centreX + HalfWidth);
        mesh.Block(Matrix4x4.Identity,
        [
            new(l, 0f, -BottomHalfLength), new(r, 0f, -BottomHalfLength), new(r, 0f, BottomHalfLength), new(l, 0f, BottomHalfLength),
            new(l, Height, -TopHalfLength), new(r, Height, -TopHalfLength), new(r, Height, TopHalfLength), new(l, Height, TopHalfLength),
        ], WorldPalette.TrackGrey);
    }

    /// <summary>The links over the block round <paramref name="centreX"/>, as a node of <paramref name="tank"/>.</summary>
    public static GameObject Build(string name, Transform tank, float centreX)
    {
        var mesh = new MeshBuilder();
        var colour = WorldPalette.TrackLink;
        var along = 0f;
        for (var i = 0; i < loop.Length; i++)
        {
            var from = loop[i];
            var to = loop[(i + 1) % loop.Length];
            var run = to - from;
            var outward = Vector2.Normalize(new Vector2(run.Y, -run.X));
            var a = Point(-HalfWidth - Lift, from + outward * Lift);
            var b = Point(HalfWidth + Lift, from + outward * Lift);
            var c = Point(HalfWidth + Lift, to + outward * Lift);
            var d = Point(-HalfWidth - Lift, to + outward * Lift);
            var next = along + run.Length();
            Face(mesh, a, b, c, d, new Vector3(0f, outward.Y, outward.X), along / LinkLength, next / LinkLength, colour);
            along = next;
        }
        var topFront = 2f * BottomHalfLength + Vector2.Distance(loop[1], loop[2]);
        var topRear = topFront + 2f * TopHalfLength;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * (HalfWidth + Lift);
            var normal = new Vector3(side, 0f, 0f);
            // The bottom run: along from its rear end.
            Face(mesh, Point(x, new Vector2(-BottomHalfLength, 0f)), Point(x, new Vector2(-Slant(SideRun), SideRun)),
                Point(x, new Vector2(Slant(SideRun), SideRun)), Point(x, new Vector2(BottomHalfLength, 0f)), normal,
                0f, 2f * BottomHalfLength / LinkLength, colour);
            // The top run: along from its front end.
            var low = Height - SideRun;
            Face(mesh, Point(x, new Vector2(-Slant(low), low)), Point(x, new Vector2(-TopHalfLength, Height)),
                Point(x, new Vector2(TopHalfLength, Height)), Point(x, new Vector2(Slant(low), low)), normal,
                topRear / LinkLength, topFront / LinkLength, colour);
        }
        return PrefabNode.Drawn(name, tank, new Vector3(centreX, 0f, 0f), mesh.Build($"Tank.{name}"), Material);
    }

    // The block's half length at a height: its ends lean out from the bottom run to the top one.
    static float Slant(float y) => BottomHalfLength + (TopHalfLength - BottomHalfLength) * y / Height;

    static Vector3 Point(float x, Vector2 zy) => new(x, zy.Y, zy.X);

    // A textured quad facing outward whichever way its corners came: U from a-b to c-d, V across.
    static void Face(MeshBuilder mesh, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, float uFrom, float uTo, Color colour)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) > 0f)
            mesh.TexturedQuad(a, b, c, d, new Vector2(uFrom, 0f), new Vector2(uTo, 1f), colour);
        else
            mesh.TexturedQuad(b, a, d, c, new Vector2(uFrom, 1f), new Vector2(uTo, 0f), colour);
    }

    // Plates with a dark gap between them, one link a repeat.
    static Texture2D Links()
    {
        var texture = new Texture2D("TankTrackLinks", TextureLinks, TextureRows) { filtered = false };
        var plate = new Color32(255, 255, 255);
        var gap = new Color32(50, 50, 50);
        for (var y = 0; y < TextureRows; y++)
            for (var x = 0; x < TextureLinks; x++)
                texture.SetPixel(x, y, x < GapColumns ? gap : plate);
        texture.Apply();
        return texture;
    }
}
