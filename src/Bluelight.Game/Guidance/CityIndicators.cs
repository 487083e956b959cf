using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;
using Bluelight.Game.City;

namespace Bluelight.Game.Guidance;

/// <summary>What the city's guidance is made of: the pointer template and its icons, the destination pointer with its marker, and the path guide.</summary>
public sealed class CityIndicators
{
    /// <summary>The template the guidance copies for each mission pointer.</summary>
    public required GameObject ScreenIndicator { get; init; }

    /// <summary>The destination pointer on the HUD, hidden until the map sets a destination.</summary>
    public required GuideScreenIndicator GuideIndicator { get; init; }

    /// <summary>The destination marker in the world, hidden until the map sets a destination.</summary>
    public required GameObject LocationIcon { get; init; }

    /// <summary>The path line, hidden until a path assist starts.</summary>
    public required PathGuider PathGuide { get; init; }

    public required Texture2D General { get; init; }

    public required Texture2D Enemy { get; init; }

    public required Texture2D Car { get; init; }

    public required Texture2D Parking { get; init; }

    /// <summary>Hands the pointer template, its icons and the path guide to the city's guidance.</summary>
    public void AssignTo(CityGuidance guidance)
    {
        guidance.screenIndicator = ScreenIndicator;
        guidance.generalIndicator = General;
        guidance.enemyIndicator = Enemy;
        guidance.carIndicator = Car;
        guidance.parkingIndicator = Parking;
        guidance.guidePath = PathGuide.gameObject;
    }

    /// <summary>Keeps the mission pointers and the destination pointer off <paramref name="pieces"/> of the HUD while each shows.</summary>
    public void KeepClearOf(IEnumerable<RectTransform> pieces)
    {
        var mission = ScreenIndicator.GetComponent<ScreenIndicator>()!;
        foreach (var piece in pieces)
        {
            mission.keepClearOf.Add(piece);
            GuideIndicator.keepClearOf.Add(piece);
        }
    }
}
