/*
 * Builds the siren control inside the HUD's car controls and wires it to a SirenSwitch. The switch
 * sits on a holder that stays active, while the ring and button below it are shown and hidden.
 */
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.Hud;
using Bluelight.Game.Ui;
using Bluelight.Game.Vehicles;

namespace Bluelight.Game.Police.Units;

/// <summary>The siren switch among the driving controls, above the brake: a round button and the ring that shows the siren on.</summary>
public static class SirenButtonPrefab
{
    public const string HolderName = "SirenToggle";
    public const string ButtonName = "SirenButton";
    public const string HighlightName = "SirenSelected";
    const float Size = 88f;
    const float Ring = 10f;
    static readonly Vector2 corner = new(1f, 1f);
    static readonly Vector2 at = new(-176f, -186f);

    public static SirenSwitch Build(TessikController city)
    {
        // Missing player controls and a missing car set both end in this exception, so the HUD has
        // to exist first.
        var set = city.playerControls?.transform.Find(DrivingHud.CarSetName)
            ?? throw new InvalidOperationException("The city HUD has no driving controls");
        var holder = UiFactory.CreateChild(set, HolderName);
        holder.GetComponent<RectTransform>()!.Stretch();
        // The ring and button are not assigned yet; if OnEnable runs now, Show skips them, and the
        // car lookup waits a frame.
        var toggle = holder.AddComponent<SirenSwitch>();
        var disc = HudIcons.Disc();

        var ring = UiFactory.CreatePanel(holder.transform, HighlightName, Palette.Siren);
        ring.sprite = disc;
        ring.raycastTarget = false;
        // Ring is added on each side: 88 + 2 × 10 = 108 wide, and shifting by 10 keeps it centred
        // on the button.
        ring.rectTransform.Place(corner, new Vector2(Size + 2f * Ring, Size + 2f * Ring), at + new Vector2(Ring, Ring));
        toggle.highlight = ring.gameObject;

        var button = UiFactory.CreateButton(holder.transform, ButtonName, "SIREN", DrivingHud.pedalColor, Palette.Text, 19f, toggle.Toggle);
        button.sprite = disc;
        button.rectTransform.Place(corner, new Vector2(Size, Size), at);
        toggle.face = button.gameObject;
        return toggle;
    }
}
