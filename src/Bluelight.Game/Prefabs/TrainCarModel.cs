/*
 * Builds the coach template as a body node and two bogie nodes under one root. The body shapes go
 * into the MeshBuilder first and are built before any bogie part is added, as the code counts on
 * each Build taking just what was added since the last. Both bogies then share a single mesh, so a
 * change to it shows at either end.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Prefabs;

/// <summary>A 16 m passenger coach on two bogies, facing +Z, wheels on the rails at y = 0; the bogies turn about Y on curves.</summary>
internal static class TrainCarModel
{
    const string Name = "TrainCar";
    const float Length = 15.6f;
    const float HalfWidth = 1.45f;
    const float BodyBottom = 1.15f;
    const float BodyTop = 3.6f;
    const int WindowsPerSide = 7;
    const float WindowPitch = 1.8f;
    const float BogieZ = 5.4f;
    const float WheelRadius = 0.43f;
    /// <summary>
    /// Wheels are centred half of this to either side, at x = 0.7175.
    /// </summary>
    const float Gauge = 1.435f;
    const float AxleSpacing = 1.8f;

    public static GameObject Build()
    {
        var mesh = new MeshBuilder();
        var root = GameObject.CreateTemplate(Name);

        mesh.Box(new Vector3(0f, (BodyBottom + BodyTop) / 2f, 0f), new Vector3(HalfWidth * 2f, BodyTop - BodyBottom, Length), WorldPalette.PaintWhite);
        mesh.TaperedBox(new Vector3(0f, BodyTop + 0.175f, 0f), new Vector3(HalfWidth * 2f, 0.35f, Length), new Vector2(0.7f, 0.98f), WorldPalette.PaintSilver);
        mesh.Box(new Vector3(0f, BodyBottom - 0.1f, 0f), new Vector3(2.4f, 0.2f, Length - 1.6f), WorldPalette.Trim);
        foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The end passage reaches from 7.8 to 8.0 m, which brings the coach to 16 m from
            // Length's 15.6.
            mesh.Box(new Vector3(0f, 2.2f, end * (Length / 2f + 0.1f)), new Vector3(1.2f, 2.2f, 0.2f), WorldPalette.RotorGrey);
            mesh.Box(new Vector3(0f, 2.6f, end * (Length / 2f + 0.21f)), new Vector3(0.6f, 0.8f, 0.02f), WorldPalette.Glass);
        }
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Half the 0.02 thickness of the windows and stripes, so their backs lie on the wall
            // and their faces stand 0.02 proud.
            var x = side * (HalfWidth + 0.01f);
            for (var i = 0; i < WindowsPerSide; i++)
            {
                // Seven windows run from z = -5.4 to 5.4; the last ends at 6.125, short of the
                // door's near edge at 6.525, so a wider pitch or another window would soon run
                // into the doors.
                var z = (i - (WindowsPerSide - 1) / 2f) * WindowPitch;
                mesh.Box(new Vector3(x, 2.6f, z), new Vector3(0.02f, 0.9f, 1.45f), WorldPalette.Glass);
            }
            // Thicker than the stripes, the doors stand 0.005 further out and cover them where
            // they cross, with no faces in the same plane to flicker.
            foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
                mesh.Box(new Vector3(x, 2.15f, end * 7f), new Vector3(0.03f, 1.9f, 0.95f), WorldPalette.PaintPoliceBlue);
            mesh.Box(new Vector3(x, 1.85f, 0f), new Vector3(0.02f, 0.22f, Length), WorldPalette.PaintPoliceBlue);
            mesh.Box(new Vector3(x, 1.6f, 0f), new Vector3(0.02f, 0.1f, Length), WorldPalette.PaintOrange);
        }
        PrefabNode.Drawn(VehicleNodes.Body, root.transform, Vector3.Zero, mesh.Build($"{Name}.Body"));

        // Side frames outside the wheels and a bolster across, so the wheels show between them.
        mesh.Box(new Vector3(0f, 0.75f, 0f), new Vector3(2.1f, 0.25f, 0.6f), WorldPalette.Trim);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The frame's inner face at 0.88 clears the wheels' outer faces at 0.7775.
            mesh.Box(new Vector3(side * 0.95f, WheelRadius, 0f), new Vector3(0.14f, 0.32f, AxleSpacing + 1f), WorldPalette.Trim);
            foreach (var axle in (ReadOnlySpan<float>)[-AxleSpacing / 2f, AxleSpacing / 2f])
                mesh.Cylinder(MeshBuilder.Place(new Vector3(side * Gauge / 2f, WheelRadius, axle), new Vector3(WheelRadius * 2f, 0.12f, WheelRadius * 2f), AxisTurns.UpToX), WorldPalette.Rail, Facets.Round);
        }
        // Modelled round its own centre with the wheels touching y = 0, so each node needs just a
        // shift along Z and turns about its middle.
        var bogie = mesh.Build($"{Name}.Bogie");
        PrefabNode.Drawn(VehicleNodes.BogieFront, root.transform, new Vector3(0f, 0f, BogieZ), bogie);
        PrefabNode.Drawn(VehicleNodes.BogieRear, root.transform, new Vector3(0f, 0f, -BogieZ), bogie);
        return root;
    }
}
