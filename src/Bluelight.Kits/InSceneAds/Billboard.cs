/*
 * Assembles a billboard from code as two objects: a root holding the steel frame and the ad
 * placement, and a child holding the poster. The root's origin is the foot of the posts, and all
 * geometry is laid out in metres above it. The caller gets the placement back, which from then on
 * counts impressions by itself as the engine updates it.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;

namespace Bluelight.Kits.InSceneAds;

/// <summary>Builds a standing billboard (two posts, a frame, the poster on both faces) with its placement.</summary>
public static class Billboard
{
    const float PosterWidth = 8f;
    const float PosterHeight = 4f;
    const float PostHeight = 3f;
    const float FrameDepth = 0.3f;

    static readonly Color steel = Color.FromBytes(70, 76, 88);

    public static InSceneAdPlacement Create(string placementId, Vector3 position, float yawDegrees, Texture2D poster, Transform? parent = null)
    {
        var go = new GameObject("Billboard_" + placementId);
        if (parent is not null)
            go.transform.SetParent(parent, false);
        // Set after parenting, so the position and yaw given hold in the world wherever the parent
        // stands.
        go.transform.position = position;
        go.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);

        var frame = new MeshBuilder()
            .Box(new Vector3(-PosterWidth / 3f, PostHeight / 2f, 0f), new Vector3(0.25f, PostHeight, 0.25f), steel)
            .Box(new Vector3(PosterWidth / 3f, PostHeight / 2f, 0f), new Vector3(0.25f, PostHeight, 0.25f), steel)
            .Box(new Vector3(0f, PostHeight + PosterHeight / 2f, 0f), new Vector3(PosterWidth + 0.4f, PosterHeight + 0.4f, FrameDepth), steel);
        var frameRenderer = go.AddComponent<MeshRenderer>();
        frameRenderer.mesh = frame.Build("BillboardFrame");
        frameRenderer.material = new Material("BillboardFrame");

        var face = new GameObject("Poster");
        face.transform.SetParent(go.transform, false);
        // The poster spans heights 3.2 to 6.8 while the frame box spans 2.8 to 7.2, leaving a
        // steel border. It sits 0.01 in front of the frame's surface, because coplanar faces would
        // flicker.
        float x0 = -PosterWidth / 2f, x1 = PosterWidth / 2f, y0 = PostHeight + 0.2f, y1 = y0 + PosterHeight - 0.4f, z = FrameDepth / 2f + 0.01f;
        var faces = new MeshBuilder()
            .TexturedQuad(new Vector3(x1, y1, z), new Vector3(x0, y1, z), new Vector3(x0, y0, z), new Vector3(x1, y0, z), Vector2.Zero, Vector2.One, Color.White)
            .TexturedQuad(new Vector3(x0, y1, -z), new Vector3(x1, y1, -z), new Vector3(x1, y0, -z), new Vector3(x0, y0, -z), Vector2.Zero, Vector2.One, Color.White);
        var posterRenderer = face.AddComponent<MeshRenderer>();
        posterRenderer.mesh = faces.Build("BillboardPoster");
        posterRenderer.material = new Material("BillboardPoster") { mainTexture = poster, unlit = true };

        // Goes on the root, so distance and on-screen tests use the foot of the posts, not the
        // poster's middle.
        var placement = go.AddComponent<InSceneAdPlacement>();
        placement.placementId = placementId;
        return placement;
    }
}
