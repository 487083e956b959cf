using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.Vehicles.Weapons;

/// <summary>A vehicle machine gun's look, facing +Z from its swivel: a receiver and a long thin barrel, the muzzle <see cref="Length"/> ahead.</summary>
public static class MachineGunModel
{
    public const float Length = 1.2f;

    static readonly Lazy<Mesh> mesh = new(Build);

    /// <summary>The gun drawn on a node of its own at <paramref name="at"/> under <paramref name="parent"/>, with its muzzle node at the barrel's end.</summary>
    public static (Transform swivel, Transform muzzle) Mount(Transform parent, string name, Vector3 at)
    {
        var swivel = PrefabNode.Drawn(name, parent, at, mesh.Value).transform;
        var muzzle = PrefabNode.Pivot(name + "Muzzle", swivel, new Vector3(0f, 0f, Length)).transform;
        return (swivel, muzzle);
    }

    static Mesh Build()
    {
        var builder = new MeshBuilder();
        builder.Box(new Vector3(0f, 0f, 0.1f), new Vector3(0.18f, 0.18f, 0.5f), WorldPalette.IronDark);
        builder.Cylinder(MeshBuilder.Place(new Vector3(0f, 0f, (0.35f + Length) / 2f), new Vector3(0.07f, Length - 0.35f, 0.07f), AxisTurns.UpToForward), WorldPalette.IronDark, Facets.Thin);
        return builder.Build("MachineGun");
    }
}
