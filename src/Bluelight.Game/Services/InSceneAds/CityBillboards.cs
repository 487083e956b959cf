using System.Numerics;
using Bluelight.Game.Services.Ads;
using Bluelight.Game.Ui;
using Bluelight.Kits.InSceneAds;

namespace Bluelight.Game.Services.InSceneAds;

/// <summary>Puts the in-scene ad placements of the settings file up as billboards at the given spots in the city.</summary>
public static class CityBillboards
{
    static Engine.Rendering.Texture2D? poster;

    static Engine.Rendering.Texture2D Poster => poster ??= BillboardArt.Paint("HousePoster",
        Palette.Backdrop, Palette.Accent, Palette.Siren, HouseAdLook.Highlight, Palette.Text);

    /// <summary>One billboard per placement, as far as there are spots; each faces its spot's yaw.</summary>
    public static List<InSceneAdPlacement> Place(IReadOnlyList<(Vector3 Position, float YawDegrees)> spots, Transform? parent = null)
    {
        var placements = GadsMeInit.Placements;
        var made = new List<InSceneAdPlacement>();
        for (var i = 0; i < placements.Count && i < spots.Count; i++)
        {
            var placement = Billboard.Create(placements[i], spots[i].Position, spots[i].YawDegrees, Poster, parent);
            placement.gameObject.AddComponent<GadsMeEnableClick>();
            made.Add(placement);
        }
        return made;
    }
}
