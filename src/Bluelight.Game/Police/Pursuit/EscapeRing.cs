/*
 * Lays 64 thin boxes around a circle of radius 0.5 and returns them as one hidden marker object.
 * MPoliceController.UpdateStars later shows the marker and scales it by twice the escape distance,
 * while MoveCentreToPlayer moves it.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.Police.Pursuit;

/// <summary>The escape circle's marker: a thin ring on the ground of diameter 1, scaled by the pursuit to the circle's.</summary>
public static class EscapeRing
{
    public const string Name = "PoliceEscapeArea";
    const int Segments = 64;
    const float Width = 0.012f;
    /// <summary>
    /// Thickness grows with the marker's uniform scale: at an escape distance of 100 the scale is
    /// 200, so 0.0015 becomes 0.3.
    /// </summary>
    const float Height = 0.0015f;

    public static GameObject Build()
    {
        var mesh = new MeshBuilder();
        var step = 2f * MathF.PI / Segments;
        var chord = 2f * 0.5f * MathF.Sin(step / 2f) * 1.05f;
        for (var i = 0; i < Segments; i++)
        {
            var angle = i * step;
            var at = new Vector3(MathF.Sin(angle) * 0.5f, Height / 2f, MathF.Cos(angle) * 0.5f);
            mesh.Box(MeshBuilder.Place(at, new Vector3(Width, Height, chord), Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle)), Color.White);
        }
        var marker = new GameObject(Name);
        var material = new Material("EscapeRing") { unlit = true, color = PoliceEsacpeAreaAnimation.Blue };
        var renderer = PrefabNode.Draw(marker, mesh.Build("Police.EscapeRing"), material);
        // The animation needs the renderer to reset the colour when the marker is hidden.
        marker.AddComponent<PoliceEsacpeAreaAnimation>().ring = renderer;
        marker.SetActive(false);
        return marker;
    }
}
