/*
 * Builds a car template from a livery: a root with one body mesh, four wheels, two hinged front
 * doors and optional roof gear as children. All parts go through one shared mesh builder: shapes
 * are added, then Build turns them into a named mesh before the next part starts, so the adding
 * and building of two parts must not be interleaved. Body shapes use the car's coordinates, while
 * the other parts are modelled around their own pivots and placed by the node's position.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Prefabs;

/// <summary>
/// The sedan family: a 4.5 × 1.8 × 1.45 m four-door saloon, wheels standing on y = 0, facing +Z,
/// with its paint, band and roof gear taken from a livery. Wheels pivot at their centres, the front
/// doors at their front hinges.
/// </summary>
internal sealed class CarModel(CarLivery livery)
{
    const float HalfWidth = 0.88f;
    const float WheelRadius = 0.32f;
    const float WheelWidth = 0.22f;
    /// <summary>
    /// Distance from the centre line to a wheel's middle; the outer face lies at 0.76 + 0.11 =
    /// 0.87, just inside the body side at 0.88.
    /// </summary>
    const float WheelTrack = 0.76f;
    /// <summary>
    /// Distance from the car's middle to each axle, so the axles stand 2.7 m apart.
    /// </summary>
    const float WheelBase = 1.35f;
    const float BodyBottom = 0.3f;
    const float BandHeight = 0.57f;
    const float RoofTop = 1.47f;
    /// <summary>
    /// Follows the cabin's backward-leaning top: centre -0.1 plus a shift of -0.08 times the length
    /// 1.95 gives -0.256. Change it together with the cabin's numbers in BodyMesh.
    /// </summary>
    const float RoofCentreZ = -0.256f;
    const float LightBarBase = 0.06f;

    // The door: its front hinge, length and height.
    const float DoorHingeZ = 0.75f;
    /// <summary>
    /// From the hinge at 0.75 the door reaches back to z = -0.2, the middle of the pillar.
    /// </summary>
    const float DoorLength = 0.95f;
    const float DoorHeight = 0.48f;
    const float DoorCentreY = 0.6f;
    const float DoorThickness = 0.025f;

    // The top of the body falls from the boot to the nose.
    static readonly Vector3[] bodyCorners =
    [
        new(-HalfWidth, BodyBottom, -2.2f), new(HalfWidth, BodyBottom, -2.2f), new(HalfWidth, BodyBottom, 2.2f), new(-HalfWidth, BodyBottom, 2.2f),
        new(-HalfWidth, 0.88f, -2.15f), new(HalfWidth, 0.88f, -2.15f), new(HalfWidth, 0.8f, 2.12f), new(-HalfWidth, 0.8f, 2.12f),
    ];

    readonly MeshBuilder mesh = new();

    public GameObject Build()
    {
        var root = GameObject.CreateTemplate(livery.Name);
        PrefabNode.Drawn(VehicleNodes.Body, root.transform, Vector3.Zero, BodyMesh());
        // One wheel mesh serves all four nodes. It is made with the shared builder, so it has to
        // wait until the body mesh is built.
        var wheel = WheelMesh.Build(mesh, $"{livery.Name}.Wheel", WheelRadius, WheelWidth, WorldPalette.Hub);
        // The pivot's height equals the radius, which puts the tyre's lowest point on y = 0.
        PrefabNode.Drawn(VehicleNodes.WheelFrontLeft, root.transform, new Vector3(-WheelTrack, WheelRadius, WheelBase), wheel);
        PrefabNode.Drawn(VehicleNodes.WheelFrontRight, root.transform, new Vector3(WheelTrack, WheelRadius, WheelBase), wheel);
        PrefabNode.Drawn(VehicleNodes.WheelRearLeft, root.transform, new Vector3(-WheelTrack, WheelRadius, -WheelBase), wheel);
        PrefabNode.Drawn(VehicleNodes.WheelRearRight, root.transform, new Vector3(WheelTrack, WheelRadius, -WheelBase), wheel);
        Door(root.transform, VehicleNodes.DoorLeft, -1f);
        Door(root.transform, VehicleNodes.DoorRight, 1f);
        if (livery.Police)
            LightBar(root.transform);
        if (livery.RoofSign)
        {
            // Modelled around its own centre; half its height, 0.09, is added to RoofTop below so
            // that it stands on the roof.
            mesh.TaperedBox(Vector3.Zero, new Vector3(0.6f, 0.18f, 0.22f), new Vector2(0.8f, 0.7f), WorldPalette.Headlight);
            PrefabNode.Drawn(VehicleNodes.RoofSign, root.transform, new Vector3(0f, RoofTop + 0.09f, RoofCentreZ), mesh.Build($"{livery.Name}.RoofSign"), PrefabMaterials.Glow);
        }
        return root;
    }

    /// <summary>
    /// Collects everything that never moves on its own into a single mesh.
    /// </summary>
    Mesh BodyMesh()
    {
        var paint = livery.Paint;
        mesh.Block(Matrix4x4.Identity, bodyCorners, paint);
        mesh.Box(new Vector3(0f, 0.4f, 2.2f), new Vector3(1.78f, 0.22f, 0.14f), WorldPalette.Trim);
        mesh.Box(new Vector3(0f, 0.4f, -2.2f), new Vector3(1.78f, 0.22f, 0.14f), WorldPalette.Trim);
        if (livery.Bonnet is { } bonnet)
        {
            Lid(0.85f, 2.1f, bonnet);
            Lid(-2.13f, -1.1f, bonnet);
        }

        // The glass house, its roof and the pillar between the doors.
        var cabin = MeshBuilder.Place(new Vector3(0f, 1.13f, -0.1f), new Vector3(1.66f, 0.63f, 1.95f));
        // The glass starts at 1.13 - 0.315 = 0.815, below the sloping body top along its whole
        // length, so no gap opens underneath.
        mesh.TaperedBox(cabin, new Vector2(0.84f, 0.55f), new Vector2(0f, -0.08f), WorldPalette.Glass);
        // Spans 1.42 to 1.47 in height and so overlaps the glass, whose top is at 1.445.
        mesh.TaperedBox(new Vector3(0f, RoofTop - 0.025f, RoofCentreZ), new Vector3(1.42f, 0.05f, 1.12f), new Vector2(0.96f, 0.94f), paint);
        // Slightly wider than the glass, so the pillar shows on the outside.
        mesh.TaperedBox(new Vector3(0f, 1.13f, -0.2f), new Vector3(1.68f, 0.63f, 0.1f), new Vector2(0.85f, 1f), paint);

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            mesh.Box(new Vector3(side * 0.58f, 0.68f, 2.15f), new Vector3(0.34f, 0.1f, 0.06f), WorldPalette.Headlight);
            mesh.Box(new Vector3(side * 0.6f, 0.72f, -2.17f), new Vector3(0.36f, 0.12f, 0.06f), WorldPalette.Taillight);
            mesh.Box(new Vector3(side * 0.93f, 0.93f, 0.75f), new Vector3(0.1f, 0.1f, 0.14f), paint);
            // The rear door is only a seam, 0.95 behind the front door's rear edge, so both doors
            // look equally long.
            mesh.Box(new Vector3(side * (HalfWidth + 0.005f), DoorCentreY, -1.15f), new Vector3(0.01f, DoorHeight, 0.02f), WorldPalette.Trim);
            // The body has no wheel wells; these dark shapes suggest them. Their outer face at
            // 0.895 lies over the band's at 0.89, so the band seems to stop at the wheels.
            foreach (var axle in (ReadOnlySpan<float>)[-WheelBase, WheelBase])
                mesh.TaperedBox(new Vector3(side * (HalfWidth - 0.005f), 0.55f, axle), new Vector3(0.04f, 0.3f, 0.9f), new Vector2(1f, 0.6f), WorldPalette.Trim);
            if (livery.Band is { } band)
                mesh.Box(new Vector3(side * (HalfWidth + 0.005f), BandHeight, 0f), new Vector3(0.01f, 0.14f, 4.3f), band);
        }
        mesh.Box(new Vector3(0f, 0.6f, 2.16f), new Vector3(0.62f, 0.14f, 0.06f), WorldPalette.Trim);
        mesh.Box(new Vector3(0f, 0.4f, 2.275f), new Vector3(0.42f, 0.1f, 0.02f), WorldPalette.PaintWhite);
        mesh.Box(new Vector3(0f, 0.4f, -2.275f), new Vector3(0.42f, 0.1f, 0.02f), WorldPalette.PaintWhite);
        if (livery.Police)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                mesh.Box(new Vector3(side * 0.35f, 0.55f, 2.33f), new Vector3(0.06f, 0.4f, 0.06f), WorldPalette.Trim);
            mesh.Box(new Vector3(0f, 0.66f, 2.34f), new Vector3(0.9f, 0.06f, 0.05f), WorldPalette.Trim);
            mesh.Box(new Vector3(0f, RoofTop + LightBarBase / 2f, RoofCentreZ), new Vector3(1.2f, LightBarBase, 0.3f), WorldPalette.Trim);
        }
        return mesh.Build($"{livery.Name}.Body");
    }

    // A flat panel laid just over the sloping top of the body between two lengths.
    void Lid(float fromZ, float toZ, Color color)
    {
        // Keeps the panel clear of the body's surface, since coplanar faces would flicker.
        const float Lift = 0.004f;
        const float Inset = 0.02f;
        var a = new Vector3(-HalfWidth + Inset, BodyTopAt(fromZ) + Lift, fromZ);
        var b = new Vector3(-HalfWidth + Inset, BodyTopAt(toZ) + Lift, toZ);
        // The corner order decides which way the panel faces, so fromZ must be the smaller length,
        // as in both calls.
        mesh.Quad(a, b, b with { X = HalfWidth - Inset }, a with { X = HalfWidth - Inset }, color);
    }

    /// <summary>
    /// Interpolates linearly between the left rear and left front top corners, so it depends on the
    /// order of bodyCorners. At z = 0.85 it gives 0.88 - 3 × 0.08 / 4.27, about 0.824.
    /// </summary>
    static float BodyTopAt(float z)
    {
        var rear = bodyCorners[4];
        var front = bodyCorners[7];
        return rear.Y + (z - rear.Z) * (front.Y - rear.Y) / (front.Z - rear.Z);
    }

    /// <summary>
    /// The mesh's origin is the hinge and the panel extends towards -Z, so turning the node about Y
    /// swings the door. Side is -1 for left and 1 for right.
    /// </summary>
    void Door(Transform root, string name, float side)
    {
        var middle = -DoorLength / 2f;
        mesh.Box(new Vector3(side * DoorThickness / 2f, 0f, middle), new Vector3(DoorThickness, DoorHeight, DoorLength), livery.Paint);
        // The door's outer face at 0.905 hides the body's band at 0.89, so the door carries its
        // own piece, with its height converted to the door's coordinates: 0.57 - 0.6 = -0.03.
        if (livery.Band is { } band)
            mesh.Box(new Vector3(side * DoorThickness, BandHeight - DoorCentreY, middle), new Vector3(0.008f, 0.14f, DoorLength), band);
        mesh.Box(new Vector3(side * (DoorThickness + 0.01f), 0.14f, -DoorLength + 0.15f), new Vector3(0.02f, 0.03f, 0.12f), WorldPalette.Chrome);
        PrefabNode.Drawn(name, root, new Vector3(side * HalfWidth, DoorCentreY, DoorHingeZ), mesh.Build($"{livery.Name}.{name}"));
    }

    // The bar's base belongs to the body; each lamp is a child of its own so a flasher can switch it.
    void LightBar(Transform root)
    {
        // At x = ±0.3 the two lamps leave a gap of 0.1 between them and stay within the 1.2 wide
        // base.
        var lamp = new Vector3(0.5f, 0.11f, 0.26f);
        var lampHeight = RoofTop + LightBarBase + lamp.Y / 2f;
        mesh.Box(Vector3.Zero, lamp, WorldPalette.SirenRed);
        PrefabNode.Drawn(VehicleNodes.LightBarRed, root, new Vector3(-0.3f, lampHeight, RoofCentreZ), mesh.Build($"{livery.Name}.LightBarRed"), PrefabMaterials.SirenRed);
        mesh.Box(Vector3.Zero, lamp, WorldPalette.SirenBlue);
        PrefabNode.Drawn(VehicleNodes.LightBarBlue, root, new Vector3(0.3f, lampHeight, RoofCentreZ), mesh.Build($"{livery.Name}.LightBarBlue"), PrefabMaterials.SirenBlue);
    }
}
