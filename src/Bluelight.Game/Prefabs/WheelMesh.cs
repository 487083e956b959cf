using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Prefabs;

/// <summary>A tyre with a hub, its axle along X and its centre at the origin, shared by all wheels of a vehicle.</summary>
internal static class WheelMesh
{
    const int TyreSides = Facets.Round;
    const int HubSides = Facets.Thin;
    const float HubFraction = 0.55f;
    const float HubProtrusion = 0.02f;


    public static Mesh Build(MeshBuilder builder, string name, float radius, float width, Color hub)
    {
        var diameter = radius * 2f;
        builder.Cylinder(MeshBuilder.Place(Vector3.Zero, new Vector3(diameter, width, diameter), AxisTurns.UpToX), WorldPalette.Tyre, TyreSides);
        var hubDiameter = diameter * HubFraction;
        builder.Cylinder(MeshBuilder.Place(Vector3.Zero, new Vector3(hubDiameter, width + HubProtrusion, hubDiameter), AxisTurns.UpToX), hub, HubSides);
        return builder.Build(name);
    }
}
