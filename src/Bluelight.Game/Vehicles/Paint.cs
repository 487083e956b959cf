using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Vehicles;

/// <summary>Colours one vehicle's renderer without touching the material the other vehicles share.</summary>
public static class Paint
{
    public static void Tint(MeshRenderer renderer, Color color)
    {
        if (!renderer.Exists() || renderer.material is not { } shared)
            return;
        var own = shared.Clone();
        own.color = color;
        renderer.material = own;
    }
}
