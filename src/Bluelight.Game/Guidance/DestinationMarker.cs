using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.Guidance;

/// <summary>
/// The destination marker in the world: a glowing arrow pointing down at the spot, in the guide's
/// colour with a dark rim, that faces the player and grows with the distance (<see cref="CameraDistIcon"/>).
/// </summary>
public static class DestinationMarker
{
    public const string Name = "LocationIcon";
    public const string SpriteName = "LocationSprite";

    // The arrow in a unit frame standing on its tip: x across, y up.
    static readonly Vector2[] head = [new(0f, 0f), new(-0.5f, 0.42f), new(0.5f, 0.42f)];
    static readonly Vector2[] shaft = [new(-0.2f, 0.42f), new(-0.2f, 1f), new(0.2f, 1f), new(0.2f, 0.42f)];
    static readonly Vector2[] rimHead = [new(0f, -0.07f), new(-0.6f, 0.46f), new(0.6f, 0.46f)];
    static readonly Vector2[] rimShaft = [new(-0.28f, 0.42f), new(-0.28f, 1.05f), new(0.28f, 1.05f), new(0.28f, 0.42f)];
    const float FaceOffset = 0.03f;

    static Mesh? mesh;

    /// <summary>The marker, hidden until a destination is chosen.</summary>
    public static GameObject Build()
    {
        var marker = new GameObject(Name);
        var sprite = new GameObject(SpriteName);
        sprite.transform.SetParent(marker.transform, false);
        var renderer = sprite.AddComponent<MeshRenderer>();
        renderer.mesh = mesh ??= ArrowMesh();
        renderer.material = PrefabMaterials.Glow;
        var sizer = marker.AddComponent<CameraDistIcon>();
        sizer.sp = sprite.transform;
        sprite.transform.localScale = new Vector3(CameraDistIcon.Width, sizer.minY, 1f);
        marker.SetActive(false);
        return marker;
    }

    // Seen from either side: a bright arrow on each face over a dark one between them; the back faces are culled.
    static Mesh ArrowMesh()
    {
        var builder = new MeshBuilder();
        AddShape(builder, rimHead, rimShaft, 0f, IndicatorPalette.Rim);
        AddShape(builder, head, shaft, FaceOffset, IndicatorPalette.Guide);
        AddShape(builder, head, shaft, -FaceOffset, IndicatorPalette.Guide);
        return builder.Build("DestinationArrow");
    }

    static void AddShape(MeshBuilder builder, Vector2[] triangle, Vector2[] quad, float z, Color color)
    {
        Vector3 At(Vector2 p) => new(p.X, p.Y, z);
        builder.Triangle(At(triangle[0]), At(triangle[1]), At(triangle[2]), color);
        builder.Triangle(At(triangle[0]), At(triangle[2]), At(triangle[1]), color);
        builder.Quad(At(quad[0]), At(quad[1]), At(quad[2]), At(quad[3]), color);
        builder.Quad(At(quad[3]), At(quad[2]), At(quad[1]), At(quad[0]), color);
    }
}
