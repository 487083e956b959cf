using System.Numerics;
using Bluelight.Engine.Navigation;

namespace Bluelight.Engine.Tests.Navigation;

/// <summary>Small surfaces that show what a path must get around.</summary>
internal static class NavFixtures
{
    public const float Size = 40f;
    public const int Lawn = 1;

    /// <summary>40 m square, all walkable, with a 10 m building in the middle (15..25 on both axes).</summary>
    public static NavSurface OpenGroundWithBlock()
    {
        var surface = OpenGround();
        surface.Block(new NavRect(15f, 15f, 25f, 25f));
        return surface;
    }

    public static NavSurface OpenGround()
    {
        var surface = new NavSurface(new NavRect(0f, 0f, Size, Size), 1f);
        surface.AddWalkable(new NavRect(0f, 0f, Size, Size));
        return surface;
    }

    /// <summary>Open ground with a lawn (area 1) across the middle, 10 m deep and 30 m wide, open at both ends.</summary>
    public static NavSurface GroundWithLawn()
    {
        var surface = OpenGround();
        surface.AddWalkable(new NavRect(5f, 15f, 35f, 25f), Lawn);
        return surface;
    }

    /// <summary>Every leg of the path is a walkable straight line for that mask.</summary>
    public static void AssertLegsWalkable(NavSurface surface, NavPath path, int areaMask = NavSurface.AllAreas)
    {
        var corners = path.corners;
        for (var i = 1; i < corners.Length; i++)
            Assert.False(surface.Raycast(corners[i - 1], corners[i], out var hit, areaMask), $"leg {i} leaves the surface at {hit.position}");
    }

    public static Vector3 Ground(float x, float z) => new(x, 0f, z);
}
