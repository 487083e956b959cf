using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.Population.Props;

/// <summary>The bin in each of its colours: the green prefab's mesh with its paint swapped, made once and shared.</summary>
public static class TrashBinMeshes
{
    public static readonly Vector3 Size = new(0.56f, 0.92f, 0.56f);

    /// <summary>A bin's weight, light enough to fly off a bumper.</summary>
    public const float Mass = 25f;

    static readonly Color[] paints =
    [
        WorldPalette.BinGreen, Color.FromBytes(44, 84, 150), Color.FromBytes(170, 44, 40), Color.FromBytes(214, 176, 40),
    ];
    static Mesh[]? meshes;

    public static Mesh Get(BinColor color) => All()[(int)color];

    /// <summary>The colour a bin standing at <paramref name="position"/> has, the same every run.</summary>
    public static BinColor At(Vector3 position)
    {
        var hash = unchecked((int)MathF.Floor(position.X) * 73856093 ^ (int)MathF.Floor(position.Z) * 19349663) & int.MaxValue;
        return (BinColor)(hash % paints.Length);
    }

    /// <summary>A bin template in <paramref name="color"/>, standing on y = 0.</summary>
    public static GameObject Template(BinColor color)
    {
        var bin = PropPrefabs.Bin();
        bin.GetComponentInChildren<MeshRenderer>()!.mesh = Get(color);
        return bin;
    }

    static Mesh[] All()
    {
        if (meshes is not null)
            return meshes;
        var green = PropPrefabs.Bin().GetComponentInChildren<MeshRenderer>()!.mesh!;
        Color32 from = WorldPalette.BinGreen;
        var made = new Mesh[paints.Length];
        for (var i = 0; i < made.Length; i++)
        {
            var colors = green.colors.ToArray();
            for (var c = 0; c < colors.Length; c++)
                if (colors[c] == from)
                    colors[c] = paints[i];
            made[i] = new Mesh($"{green.name}.{(BinColor)i}");
            made[i].Set(green.vertices, green.normals, colors, green.triangles, green.uv.Length > 0 ? green.uv : null);
        }
        return meshes = made;
    }
}
