/*
 * Builds gun meshes out of boxes and cylinders and keeps them for reuse. For takes a weapon name,
 * looks in the shared dictionary and, on a miss, passes a fresh MeshBuilder to the method for that
 * shape, then stores the result. The shape methods only add parts to the builder they are given,
 * placed around the grip. InHand is the turn to apply when the gun goes into a hand.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Prefabs;

/// <summary>
/// The low-poly guns, barrel along +Z and the grip at the origin, so that a hand holds them where
/// they are put. One mesh per weapon name, built on first use.
/// </summary>
public static class GunModel
{
    /// <summary>Turns a gun in a hand so the barrel runs on from the forearm, the way the hand points.</summary>
    public static readonly Quaternion InHand = EulerAngles.Euler(90f, 0f, 0f);

    static readonly Color metal = WorldPalette.IronDark;
    static readonly Color steel = WorldPalette.TrackGrey;
    static readonly Color stock = WorldPalette.BenchWood;
    static readonly Color polymer = WorldPalette.Tyre;
    /// <summary>
    /// Filled on demand and never emptied; it is also the object For locks on.
    /// </summary>
    static readonly Dictionary<string, Mesh> meshes = [];

    public static Mesh For(string weaponName)
    {
        // The lock spans lookup and build, so two callers asking for the same new name get one
        // mesh, not two.
        lock (meshes)
        {
            if (meshes.TryGetValue(weaponName, out var mesh))
                return mesh;
            var builder = new MeshBuilder();
            switch (weaponName)
            {
                case "Rifle":
                    Rifle(builder);
                    break;
                case "Shotgun":
                    Shotgun(builder);
                    break;
                case "Smg":
                    Smg(builder);
                    break;
                // Any other name gets the pistol but is stored under its own key: "Taser" would
                // yield another pistol mesh called Gun.Taser. Matching is case-sensitive, so
                // "rifle" lands here too.
                default:
                    Pistol(builder);
                    break;
            }
            return meshes[weaponName] = builder.Build("Gun." + weaponName);
        }
    }

    static void Pistol(MeshBuilder mesh)
    {
        mesh.Box(new Vector3(0f, 0.06f, 0.07f), new Vector3(0.035f, 0.04f, 0.2f), metal);
        mesh.Box(MeshBuilder.Place(new Vector3(0f, 0f, 0f), new Vector3(0.032f, 0.11f, 0.045f), new Vector3(-12f, 0f, 0f)), polymer);
        mesh.Box(new Vector3(0f, 0.03f, 0.05f), new Vector3(0.01f, 0.025f, 0.05f), metal);
    }

    static void Rifle(MeshBuilder mesh)
    {
        mesh.Box(new Vector3(0f, 0.05f, 0.12f), new Vector3(0.05f, 0.07f, 0.38f), metal);
        // Size Y is the cylinder's length, and the 90 degree turn about X lays it along Z: length
        // 0.36 around 0.48 spans 0.30 to 0.66, starting just inside the receiver, which ends at
        // 0.31.
        mesh.Cylinder(MeshBuilder.Place(new Vector3(0f, 0.06f, 0.48f), new Vector3(0.022f, 0.36f, 0.022f), new Vector3(90f, 0f, 0f)), steel, 6);
        mesh.Box(new Vector3(0f, 0.04f, 0.36f), new Vector3(0.055f, 0.06f, 0.16f), polymer);
        mesh.Box(MeshBuilder.Place(new Vector3(0f, -0.02f, 0.18f), new Vector3(0.035f, 0.12f, 0.05f), new Vector3(15f, 0f, 0f)), metal);
        mesh.Box(MeshBuilder.Place(new Vector3(0f, -0.01f, 0f), new Vector3(0.035f, 0.1f, 0.045f), new Vector3(-15f, 0f, 0f)), polymer);
        mesh.Box(new Vector3(0f, 0.04f, -0.17f), new Vector3(0.045f, 0.08f, 0.24f), polymer);
        mesh.Box(new Vector3(0f, 0.1f, 0.12f), new Vector3(0.025f, 0.03f, 0.12f), steel);
    }

    static void Shotgun(MeshBuilder mesh)
    {
        mesh.Box(new Vector3(0f, 0.05f, 0.08f), new Vector3(0.05f, 0.06f, 0.22f), metal);
        // The barrel and the tube under it both start at 0.18, just inside the receiver's end at
        // 0.19; the barrel runs on to 0.68, the tube to 0.58.
        mesh.Cylinder(MeshBuilder.Place(new Vector3(0f, 0.065f, 0.43f), new Vector3(0.03f, 0.5f, 0.03f), new Vector3(90f, 0f, 0f)), steel, 6);
        mesh.Cylinder(MeshBuilder.Place(new Vector3(0f, 0.03f, 0.38f), new Vector3(0.028f, 0.4f, 0.028f), new Vector3(90f, 0f, 0f)), metal, 6);
        mesh.Box(new Vector3(0f, 0.03f, 0.32f), new Vector3(0.05f, 0.045f, 0.14f), stock);
        mesh.Box(MeshBuilder.Place(new Vector3(0f, -0.01f, 0f), new Vector3(0.035f, 0.1f, 0.045f), new Vector3(-20f, 0f, 0f)), stock);
        mesh.Box(MeshBuilder.Place(new Vector3(0f, 0.01f, -0.2f), new Vector3(0.045f, 0.09f, 0.28f), new Vector3(-6f, 0f, 0f)), stock);
    }

    static void Smg(MeshBuilder mesh)
    {
        mesh.Box(new Vector3(0f, 0.05f, 0.08f), new Vector3(0.05f, 0.07f, 0.26f), polymer);
        mesh.Cylinder(MeshBuilder.Place(new Vector3(0f, 0.06f, 0.26f), new Vector3(0.02f, 0.14f, 0.02f), new Vector3(90f, 0f, 0f)), steel, 6);
        // Spans -0.13 to 0.03 in Y, so its top is sunk in the body, whose underside is at 0.015.
        mesh.Box(new Vector3(0f, -0.05f, 0.1f), new Vector3(0.03f, 0.16f, 0.04f), metal);
        mesh.Box(MeshBuilder.Place(new Vector3(0f, -0.01f, 0f), new Vector3(0.035f, 0.1f, 0.045f), new Vector3(-12f, 0f, 0f)), polymer);
        mesh.Box(new Vector3(0f, 0.07f, -0.1f), new Vector3(0.02f, 0.02f, 0.14f), metal);
    }
}
