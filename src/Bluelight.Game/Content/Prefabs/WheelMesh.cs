using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Content.Prefabs;

/// <summary>A tyre with a hub, its axle along X and its centre at the origin, shared by all wheels of a vehicle.</summary>
internal static class WheelMesh
{
    const int TyreSides = 8;
    const int HubSides = 6;
    const float HubFraction = 0.55f;
    const float HubProtrusion = 0.02f;

    static readonly Vector3 axleAlongX = new(0f, 0f, 90f);

    public static Mesh Build(MeshBuilder builder, string name, float radius, float width, Color hub)
    {
        var diameter = radius * 2f;
        builder.Cylinder(MeshBuilder.Place(Vector3.Zero, new Vector3(diameter, width, diameter), axleAlongX), WorldPalette.Tyre, TyreSides);
        var hubDiameter = diameter * HubFraction;
        builder.Cylinder(MeshBuilder.Place(Vector3.Zero, new Vector3(hubDiameter, width + HubProtrusion, hubDiameter), axleAlongX), hub, HubSides);
        return builder.Build(name);
    }
}
