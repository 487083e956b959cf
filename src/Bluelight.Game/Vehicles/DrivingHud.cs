using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Hud;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Vehicles;

/// <summary>
/// The city HUD's two control sets, put in the mode rows: the on-foot buttons, and the vehicles'
/// (THROTTLE, BRAKE, LEFT, RIGHT and NITRO, each acting as its key
/// while held, and the speed in km/h). The action button stays outside both: ENTER on foot, EXIT
/// while driving, and F either way.
/// </summary>
public static class DrivingHud
{
    public const string OnFootSetName = "PlayerController";
    public const string CarSetName = "CarController";
    public const string ThrottleButtonName = "ThrottleButton";
    public const string BrakeButtonName = "BrakeButton";
    public const string LeftButtonName = "LeftButton";
    public const string RightButtonName = "RightButton";
    public const string NitroButtonName = "NitroButton";
    public const string SpeedTextName = "SpeedText";

    static readonly string[] onFootWidgets =
        [CityHud.FireButtonName, CityHud.AimButtonName, CityHud.JumpButtonName, CityHud.RunButtonName, CityHud.WeaponButtonName, "CrossHair"];

    internal static readonly Color pedalColor = Color.FromBytes(16, 30, 60, 190);
    internal static readonly Color throttleColor = Color.FromBytes(40, 150, 90, 210);
    internal static readonly Color nitroColor = Color.FromBytes(255, 140, 30, 220);
    static readonly Color gunColor = Color.FromBytes(150, 30, 30, 220);
    static readonly Vector2 corner = new(1f, 1f);
    static readonly Vector2 leftCorner = new(0f, 1f);
    internal const float Big = 118f;
    internal const float Small = 88f;

    public static void Build(TessikController city)
    {
        var controls = city.playerControls ?? throw new InvalidOperationException("The city HUD has no player controls");
        city.modes.UseControls(OnFootSet(controls.transform), PlayerMode.OnFoot);
        var set = Layer(controls.transform, CarSetName);
        // The bike rides on the car's pedals.
        city.modes.UseControls(set, PlayerMode.Car, PlayerMode.Boat, PlayerMode.Bike);
        var disc = HudIcons.Disc();

        Pedal(set.transform, disc, ThrottleButtonName, "GAS", Big, new Vector2(-36f, -36f), corner, throttleColor, Key.W);
        Pedal(set.transform, disc, BrakeButtonName, "BRAKE", Small, new Vector2(-176f, -44f), corner, pedalColor, Key.S);
        city.boostButton = Pedal(set.transform, disc, NitroButtonName, "NITRO", Small, new Vector2(-48f, -186f), corner, nitroColor, Key.LeftShift);
        Pedal(set.transform, disc, LeftButtonName, "<", Big, new Vector2(272f, -36f), leftCorner, pedalColor, Key.A);
        Pedal(set.transform, disc, RightButtonName, ">", Big, new Vector2(404f, -36f), leftCorner, pedalColor, Key.D);

        var pill = UiFactory.CreatePanel(set.transform, "SpeedPanel", Palette.Panel);
        pill.cornerRadius = 14f;
        pill.raycastTarget = false;
        pill.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(190f, 58f), new Vector2(0f, -84f));
        var speed = UiFactory.CreateLabel(pill.transform, SpeedTextName, "0" + SpeedReadout.Unit, 32f, Palette.Text);
        speed.gameObject.AddComponent<SpeedReadout>().label = speed;
        set.SetActive(false);

        // Clicking the action button is pressing F.
        if (city.ActionButton is { } action)
            action.AddComponent<HudHoldButton>().key = Key.F;
    }

    // The on-foot buttons move into a set of their own, over the same area, so the drive sources can hide them together.
    static GameObject OnFootSet(Transform controls)
    {
        var set = Layer(controls, OnFootSetName);
        foreach (var name in onFootWidgets)
            controls.Find(name)?.SetParent(set.transform, false);
        return set;
    }

    internal static GameObject Layer(Transform parent, string name)
    {
        var layer = UiFactory.CreateChild(parent, name);
        layer.GetComponent<RectTransform>()!.Stretch();
        return layer;
    }

    /// <summary>GUN: holds the fire button (the right trigger, as the left mouse button) while pressed; hidden until a vehicle with a gun is driven.</summary>
    internal static void GunButton(Transform parent, Texture2D disc, Vector2 offset)
    {
        var button = UiFactory.CreateButton(parent, Weapons.VehicleWeapons.GunButtonName, Weapons.VehicleWeapons.GunCaption, gunColor, Palette.Text, 19f);
        button.sprite = disc;
        button.rectTransform.Place(new Vector2(1f, 1f), new Vector2(Small, Small), offset);
        button.gameObject.AddComponent<HudHoldButton>().trigger = GamepadAxis.RightTrigger;
        button.gameObject.SetActive(false);
    }

    internal static GameObject Pedal(Transform parent, Texture2D disc, string name, string caption, float size, Vector2 offset, Vector2 anchor, Color color, Key key)
    {
        var button = UiFactory.CreateButton(parent, name, caption, color, Palette.Text, size > 100f ? 26f : 19f);
        button.sprite = disc;
        button.rectTransform.Place(anchor, new Vector2(size, size), offset);
        button.gameObject.AddComponent<HudHoldButton>().key = key;
        return button.gameObject;
    }
}
