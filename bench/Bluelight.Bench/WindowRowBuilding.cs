using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;

namespace Bluelight.Bench;

/// <summary>A plain block for the render benchmark: a box with a band of dark windows round each floor.</summary>
internal static class WindowRowBuilding
{
    const float FloorHeight = 3.2f;
    const float SillHeight = 1f;
    const float WindowHeight = 1.5f;
    // The band stands this far proud of the walls so that it never fights them for depth.
    const float BandDepth = 0.08f;

    static readonly Color glass = Color.FromBytes(40, 60, 80);

    public static Mesh Build(MeshBuilder builder, float width, float depth, int floors, Color wall)
    {
        var height = floors * FloorHeight;
        builder.Box(new Vector3(0f, height / 2f, 0f), new Vector3(width, height, depth), wall);
        var band = new Vector3(width + BandDepth * 2f, WindowHeight, depth + BandDepth * 2f);
        for (var floor = 0; floor < floors; floor++)
            builder.Box(new Vector3(0f, floor * FloorHeight + SillHeight + WindowHeight / 2f, 0f), band, glass);
        return builder.Build("Block");
    }
}
