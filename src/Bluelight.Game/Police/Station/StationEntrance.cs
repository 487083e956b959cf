using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Police.Station;

/// <summary>The station's way in from the city: a zone on the pavement before its doors and the HUD button it shows.</summary>
public static class StationEntrance
{
    public const string ZoneName = "PoliceStationEntrance";
    public const string ButtonName = "EnterPoliceStationButton";
    public const string Caption = "ENTER POLICE STATION";

    // The landmark stands half a metre behind its block's south edge; the zone is the strip of pavement
    // against its doors, clear of the officer's first spawn point a couple of metres out.
    const float FrontSetback = 0.5f;
    static readonly Vector3 zoneSize = new(5f, 2.6f, 1.2f);

    /// <summary>The middle of the entrance zone for <paramref name="layout"/>.</summary>
    public static Vector3 ZoneCenter(CityLayout layout)
    {
        var block = layout.streets.BlockInterior(layout.landmarks.policeStation);
        return new Vector3(block.center.X, layout.streets.kerbHeight + zoneSize.Y / 2f, block.zMin + FrontSetback - zoneSize.Z / 2f);
    }

    public static void Build(TessikController city, CityLayout layout)
    {
        var zone = new GameObject(ZoneName);
        zone.transform.position = ZoneCenter(layout);
        var box = zone.AddComponent<BoxCollider>();
        box.size = zoneSize;
        box.isTrigger = true;
        zone.AddComponent<PoliceStationEnter>();

        if (!city.playerControls.Exists())
            return;
        var button = UiFactory.CreateButton(city.playerControls.transform, ButtonName, Caption, Palette.Accent, Palette.Text, 22f, city.GoToPoliceStation);
        button.cornerRadius = 14f;
        button.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(320f, 60f), new Vector2(0f, -40f), new Vector2(0.5f, 1f));
        button.gameObject.SetActive(false);
        city.enterPoliceStationButton = button.gameObject;
    }
}
