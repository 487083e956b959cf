using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Police.Calls;
using Bluelight.Game.Police.Pursuit;
using Bluelight.Game.Police.Radio;
using Bluelight.Game.Police.Units;

namespace Bluelight.Game.Police;

/// <summary>
/// The city's police: the pursuit object (off until a crime), its spawn points on the road lanes,
/// the car template, the escape ring, the crime watch on the hub, the pursuit's HUD pieces, the police radio and the quest calls.
/// </summary>
public static class CityPolice
{
    public const string PursuitName = "PoliceController";

    /// <summary>Escape distance per star, metres from the pursuit centre.</summary>
    public static readonly float[] EscapeDistances = [150f, 190f, 240f, 300f, 370f];

    public static MPoliceController Build(TessikController city, CopMeter cop, GeneratedCity generated, Canvas hud)
    {
        var pursuitObject = new GameObject(PursuitName);
        pursuitObject.SetActive(false);
        var pursuit = pursuitObject.AddComponent<MPoliceController>();
        pursuit.policeCars.Add(PoliceCarPrefab.Build());
        pursuit.escapeDistance.AddRange(EscapeDistances);
        var points = pursuitObject.AddComponent<PoliceSpawnPoints>();
        points.points = PoliceSpawnPoints.FromLanes(generated.lanes);
        pursuit.spawnPoints = points;
        pursuit.policeEscapeArea = EscapeRing.Build();
        city.policeController = pursuitObject;

        var widgets = PursuitHud.Build(hud.transform);
        pursuit.stars.AddRange(widgets.Stars);
        widgets.Panel.pursuit = pursuit;
        cop.bustedObj = widgets.Bar.gameObject;
        city.gameObject.AddComponent<CrimeWatch>().pursuit = pursuit;
        PoliceRadioPrefab.Build(city, hud.transform);
        QuestCallPrefab.Build(hud.transform, generated.lanes);
        return pursuit;
    }
}
