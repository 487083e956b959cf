/*
 * Builds the train's on-screen controls under the city's player controls and registers them for
 * train mode. The two pedals are tied to W and S, while the horn button calls Honk, which looks up
 * the vehicle being driven at the moment of the press. Nothing here holds a reference to a train.
 */
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Hud;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Vehicles.Train;

/// <summary>The city HUD's train controls, put in the train row: FORWARD and BACK (W, S) and the HORN.</summary>
public static class TrainHud
{
    public const string SetName = "TrainController";
    public const string ForwardButtonName = "TrainForwardButton";
    public const string BackButtonName = "TrainBackButton";
    public const string HornButtonName = "HornButton";

    static readonly Vector2 corner = new(1f, 1f);
    static readonly Vector2 leftCorner = new(0f, 1f);

    public static void Build(TessikController city)
    {
        var controls = city.playerControls ?? throw new InvalidOperationException("The city HUD has no player controls");
        var disc = HudIcons.Disc();
        var set = DrivingHud.Layer(controls.transform, SetName);
        city.modes.UseControls(set, PlayerMode.Train);
        DrivingHud.Pedal(set.transform, disc, ForwardButtonName, "FWD", DrivingHud.Big, new Vector2(-36f, -36f), corner, DrivingHud.throttleColor, Key.W);
        DrivingHud.Pedal(set.transform, disc, BackButtonName, "BACK", DrivingHud.Small, new Vector2(-176f, -44f), corner, DrivingHud.pedalColor, Key.S);
        var horn = UiFactory.CreateButton(set.transform, HornButtonName, "HORN", DrivingHud.nitroColor, Palette.Text, 20f, Honk);
        horn.sprite = disc;
        // Placed at the same left-corner offset as the tank's left-turn pedal, a spot free here
        // because the train has no turn controls.
        horn.rectTransform.Place(leftCorner, new Vector2(DrivingHud.Small, DrivingHud.Small), new Vector2(272f, -36f));
        // Left inactive after building, so the controls stay hidden until the set is activated.
        set.SetActive(false);
    }

    static void Honk()
    {
        // The type test also covers null, so a press with no current vehicle, or with one that is
        // not a train, does nothing.
        if (DriveSource.current is TrainDriveSource train)
            train.PlayTrainHorn();
    }
}
