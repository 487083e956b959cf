/*
 * Builds two widget sets under the city's player controls, registers each with the mode table for
 * its flying mode and leaves both hidden. Most widgets come from DrivingHud's helpers, so a
 * pressed button acts through its key and needs no link to a craft. What other code must reach is
 * stored on the city object: the two sliders and the plane's ground and air subsets. Build
 * therefore has to run before code that looks these up, such as HoverFlightController.Start.
 */
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Hud;
using Bluelight.Game.Ui;
using Bluelight.Game.Vehicles.Planes;
using Bluelight.Game.Vehicles.Weapons;

namespace Bluelight.Game.Vehicles.Flight;

/// <summary>
/// The city HUD's flying controls, put in the hover and plane rows. Hover: UP and DOWN (E, Q),
/// the four moves (W A S D), the dive slider, ROCKET (or the right mouse button) and, for a craft with a gun, GUN. Plane: GUN, the thrust slider with its THRUST+ and
/// THRUST− buttons (E, Q), the taxiing pedals shown on the ground and the stick's hint in the air.
/// Each button holds its key while pressed, so the HUD flies the craft exactly as the keys do.
/// </summary>
public static class FlightHud
{
    public const string HoverSetName = "DroneControls";
    public const string PlaneSetName = "PlaneController";
    public const string SurfaceSetName = "PlaneSurfaceControls";
    public const string AirSetName = "PlaneAirControls";
    public const string UpButtonName = "UpButton";
    public const string DownButtonName = "DownButton";
    public const string DiveSliderName = "DiveSlider";
    public const string RocketButtonName = "RocketButton";
    public const string ThrustSliderName = "ThrustSlider";
    public const string StickHint = "MOUSE or W A S D: stick   E / Q: thrust";

    /// <summary>
    /// Anchors run from 0 at the left and top to 1 at the right and bottom, so a negative offset
    /// moves a widget inward from this corner, while topRight needs a positive Y to move down.
    /// </summary>
    static readonly Vector2 corner = new(1f, 1f);
    static readonly Vector2 leftCorner = new(0f, 1f);
    static readonly Vector2 topRight = new(1f, 0f);
    static readonly Vector2 sliderSize = new(260f, 34f);

    // Below the coins and the wanted stars in the top right corner.
    static readonly Vector2 sliderOffset = new(-36f, 215f);
    static readonly Color upColor = Color.FromBytes(40, 150, 90, 210);
    static readonly Color rocketColor = Color.FromBytes(200, 40, 40, 220);
    static readonly Color sliderFill = Color.FromBytes(255, 170, 40, 230);

    public static void Build(TessikController city)
    {
        // Without player controls there is no parent for either set, so the build stops before
        // creating or registering anything.
        var controls = city.playerControls ?? throw new InvalidOperationException("The city HUD has no player controls");
        var disc = HudIcons.Disc();

        var hover = DrivingHud.Layer(controls.transform, HoverSetName);
        city.modes.UseControls(hover, PlayerMode.Hover);
        DrivingHud.Pedal(hover.transform, disc, UpButtonName, "UP", DrivingHud.Big, new Vector2(-36f, -160f), corner, upColor, Key.E);
        DrivingHud.Pedal(hover.transform, disc, DownButtonName, "DOWN", DrivingHud.Small, new Vector2(-56f, -36f), corner, DrivingHud.pedalColor, Key.Q);
        Moves(hover.transform, disc);
        // HoverFlightController.Start searches this object for its Slider; if the field is still
        // null then, the craft gets no dive push.
        city.sliderDrone = Slider(hover.transform, DiveSliderName, "DIVE", sliderOffset).gameObject;
        // Unlike the pedals, this button is given a callback, VehicleWeapons.FireCurrent, and
        // holds no key.
        var rocket = UiFactory.CreateButton(hover.transform, RocketButtonName, "ROCKET", rocketColor, Palette.Text, 20f, VehicleWeapons.FireCurrent);
        rocket.sprite = disc;
        rocket.rectTransform.Place(corner, new Vector2(DrivingHud.Small, DrivingHud.Small), new Vector2(-190f, -100f));
        // GunButton leaves its button inactive, so showing the hover set does not reveal it; it
        // has to be activated separately.
        DrivingHud.GunButton(hover.transform, disc, new Vector2(-190f, -210f));
        hover.SetActive(false);

        var plane = DrivingHud.Layer(controls.transform, PlaneSetName);
        city.modes.UseControls(plane, PlayerMode.Plane);
        var thrust = Slider(plane.transform, ThrustSliderName, "THRUST", sliderOffset);
        // ThrustKeys gets the slider it works with here; the two THR buttons below only hold E and
        // Q and have no reference to the slider.
        thrust.gameObject.AddComponent<ThrustKeys>().slider = thrust;
        city.thrustSlider = thrust.gameObject;
        // The names UpButton and DownButton also occur in the hover set, so a search by name must
        // start from the right set.
        DrivingHud.Pedal(plane.transform, disc, UpButtonName, "THR +", DrivingHud.Small, new Vector2(-36f, -300f), corner, upColor, Key.E);
        DrivingHud.Pedal(plane.transform, disc, DownButtonName, "THR -", DrivingHud.Small, new Vector2(-140f, -300f), corner, DrivingHud.pedalColor, Key.Q);
        DrivingHud.GunButton(plane.transform, disc, new Vector2(-244f, -300f));

        // This subset stays active inside the plane set while the air subset is switched off
        // below, so the plane's controls first appear with the ground pedals.
        var surface = DrivingHud.Layer(plane.transform, SurfaceSetName);
        DrivingHud.Pedal(surface.transform, disc, DrivingHud.ThrottleButtonName, "GAS", DrivingHud.Big, new Vector2(-36f, -36f), corner, DrivingHud.throttleColor, Key.W);
        DrivingHud.Pedal(surface.transform, disc, DrivingHud.BrakeButtonName, "BRAKE", DrivingHud.Small, new Vector2(-176f, -44f), corner, DrivingHud.pedalColor, Key.S);
        DrivingHud.Pedal(surface.transform, disc, DrivingHud.LeftButtonName, "<", DrivingHud.Big, new Vector2(272f, -36f), leftCorner, DrivingHud.pedalColor, Key.A);
        DrivingHud.Pedal(surface.transform, disc, DrivingHud.RightButtonName, ">", DrivingHud.Big, new Vector2(404f, -36f), leftCorner, DrivingHud.pedalColor, Key.D);
        city.surfaceController = surface;

        var air = DrivingHud.Layer(plane.transform, AirSetName);
        Moves(air.transform, disc);
        var hint = UiFactory.CreateLabel(air.transform, "StickHint", StickHint, 20f, Palette.Text);
        // The hint is only text, so it is kept from catching pointer input meant for what lies
        // beneath it.
        hint.raycastTarget = false;
        hint.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(520f, 30f), new Vector2(0f, 120f));
        air.SetActive(false);
        city.airController = air;
        // Hiding the parent keeps each subset's own active flag, so the ground and air choice
        // survives until the plane set is shown.
        plane.SetActive(false);
    }

    // W A S D as a cross at the bottom left.
    static void Moves(Transform set, Engine.Rendering.Texture2D disc)
    {
        // A and D sit 104 to either side of X 330; with buttons 88 wide that leaves a gap of 16.
        // Their Y of -92 is about midway between W at -150 and S at -36.
        DrivingHud.Pedal(set, disc, "ForwardButton", "W", DrivingHud.Small, new Vector2(330f, -150f), leftCorner, DrivingHud.pedalColor, Key.W);
        DrivingHud.Pedal(set, disc, "BackButton", "S", DrivingHud.Small, new Vector2(330f, -36f), leftCorner, DrivingHud.pedalColor, Key.S);
        DrivingHud.Pedal(set, disc, DrivingHud.LeftButtonName, "A", DrivingHud.Small, new Vector2(226f, -92f), leftCorner, DrivingHud.pedalColor, Key.A);
        DrivingHud.Pedal(set, disc, DrivingHud.RightButtonName, "D", DrivingHud.Small, new Vector2(434f, -92f), leftCorner, DrivingHud.pedalColor, Key.D);
    }

    /// <summary>
    /// Both sliders use the same place, which works because they belong to sets of different modes.
    /// The caption is a child of the slider, so it moves and hides with it.
    /// </summary>
    static Slider Slider(Transform set, string name, string caption, Vector2 offset)
    {
        var slider = UiFactory.CreateSlider(set, name, Palette.Panel, sliderFill, sliderSize);
        slider.rectTransform.Place(topRight, sliderSize, offset);
        var label = UiFactory.CreateLabel(slider.transform, name + "Caption", caption, 18f, Palette.Text);
        // Keeps the caption from taking the pointer, so a drag that starts on the text still
        // reaches the slider.
        label.raycastTarget = false;
        return slider;
    }
}
