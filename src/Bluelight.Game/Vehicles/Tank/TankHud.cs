/*
 * Builds the tank's on-screen controls under the city's player controls. Build makes one layer,
 * registers it for tank mode, then fills it with four pedals, a nested fire group and the aim
 * cursor. Each pedal is given a key as well, W and S for driving and A and D for turning, while
 * FIRE calls the vehicle weapons directly.
 */
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Hud;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Vehicles.Tank;

/// <summary>
/// The city HUD's tank controls, put in the tank row: GAS and REVERSE, the two turns, the aim
/// cursor in the middle of the view and the fire group with its FIRE (the rocket) and GUN (the roof gun) buttons.
/// </summary>
public static class TankHud
{
    public const string SetName = "TankController";
    public const string ReverseButtonName = "ReverseButton";
    public const string FireGroupName = "FireButtonParent";
    public const string FireButtonName = "TankFireButton";
    public const string CursorName = "TankCursor";

    /// <summary>
    /// Offsets count from these points, so x is negative to come inward from the corner at 1 and
    /// positive from the one at 0.
    /// </summary>
    static readonly Vector2 corner = new(1f, 1f);
    static readonly Vector2 leftCorner = new(0f, 1f);
    static readonly Vector2 middle = new(0.5f, 0.5f);
    static readonly Color fireColor = Color.FromBytes(200, 40, 40, 220);

    public static void Build(TessikController city)
    {
        // Checked before anything is created, so a failure leaves no half-built controls behind.
        var controls = city.playerControls ?? throw new InvalidOperationException("The city HUD has no player controls");
        var disc = HudIcons.Disc();
        var set = DrivingHud.Layer(controls.transform, SetName);
        city.modes.UseControls(set, PlayerMode.Tank);
        DrivingHud.Pedal(set.transform, disc, DrivingHud.ThrottleButtonName, "GAS", DrivingHud.Big, new Vector2(-36f, -36f), corner, DrivingHud.throttleColor, Key.W);
        DrivingHud.Pedal(set.transform, disc, ReverseButtonName, "REV", DrivingHud.Small, new Vector2(-176f, -44f), corner, DrivingHud.pedalColor, Key.S);
        DrivingHud.Pedal(set.transform, disc, DrivingHud.LeftButtonName, "<", DrivingHud.Big, new Vector2(272f, -36f), leftCorner, DrivingHud.pedalColor, Key.A);
        DrivingHud.Pedal(set.transform, disc, DrivingHud.RightButtonName, ">", DrivingHud.Big, new Vector2(404f, -36f), leftCorner, DrivingHud.pedalColor, Key.D);

        // A layer of its own, so both weapon buttons can be shown or hidden together while the
        // pedals stay.
        var group = DrivingHud.Layer(set.transform, FireGroupName);
        var fire = UiFactory.CreateButton(group.transform, FireButtonName, "FIRE", fireColor, Palette.Text, 24f, Weapons.VehicleWeapons.FireCurrent);
        fire.sprite = disc;
        // Same x offset as GAS, -36, but 154 units further from the corner in y (190 against 36),
        // which puts the two in one column.
        fire.rectTransform.Place(corner, new Vector2(DrivingHud.Big, DrivingHud.Big), new Vector2(-36f, -190f));
        DrivingHud.GunButton(group.transform, disc, new Vector2(-176f, -200f));

        var cursor = UiFactory.CreateLabel(set.transform, CursorName, "[ + ]", 34f, Palette.Text);
        // The label lies over the middle of the view, so it must not catch touches or clicks meant
        // for what is behind it.
        cursor.raycastTarget = false;
        cursor.rectTransform.Place(middle, new Vector2(120f, 48f), new Vector2(0f, 40f));
        set.SetActive(false);
    }
}
