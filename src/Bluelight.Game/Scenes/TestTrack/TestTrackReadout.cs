/*
 * Shows the driven vehicle's figures in a corner label. Create builds the canvas, the labels and
 * the thrust slider, then hands the readout its label and switcher. Each Update asks the switcher
 * what is driven, reduces it to speed, gear and nitro, and rewrites the text only if the vehicle
 * or a rounded figure differs from the last one shown. The slider is only held here, for the
 * caller to connect to the plane.
 */
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Core.Quality;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Scenes.TestTrack;

/// <summary>The test track's corner readout: what is driven, its speed, gear and nitro, and the keys; and the plane's thrust slider. The text is rebuilt only when a shown number changes.</summary>
internal sealed class TestTrackReadout : Behaviour
{
    const string Keys = "WASD drive   Space handbrake   Shift nitro   B bike   N boat   H helicopter   J jetpack   P plane   T tank   Q/E down/up, thrust";
    static readonly Vector2 size = new(1100f, 90f);
    static readonly Vector2 sliderSize = new(260f, 30f);
    static readonly Vector2 sliderPlace = new(-24f, 24f);
    static readonly Vector2 margin = new(24f, 20f);
    const float FontSize = 22f;

    public TestTrackSwitcher? switcher;

    /// <summary>The plane's thrust, moved by E and Q.</summary>
    public Slider? thrust;

    Label? label;
    /// <summary>
    /// What the label last showed. It starts as null, which no driven vehicle matches, so the first
    /// one always gets its text written.
    /// </summary>
    Behaviour? shownVehicle;
    int shownSpeed = -1;
    int shownGear = int.MinValue;
    int shownNitro = -1;

    public static TestTrackReadout Create(TestTrackSwitcher switcher)
    {
        var canvas = UiFactory.CreateCanvas("TestTrackHud");
        var label = UiFactory.CreateLabel(canvas.transform, "Readout", "", FontSize, Color.White, TextAlignment.Left);
        label.rectTransform.Place(Vector2.Zero, size, margin, Vector2.Zero);
        // The proving ground also tells how fast it draws, top right.
        var rate = UiFactory.CreateLabel(canvas.transform, "FrameRate", "", FontSize, Color.White, TextAlignment.Right);
        rate.rectTransform.Place(new Vector2(1f, 0f), new Vector2(240f, 60f), new Vector2(-margin.X, margin.Y), new Vector2(1f, 0f));
        rate.gameObject.AddComponent<FPSDisplay>();
        var readout = canvas.gameObject.AddComponent<TestTrackReadout>();
        readout.label = label;
        readout.switcher = switcher;
        var thrust = UiFactory.CreateSlider(canvas.transform, "ThrustSlider", Color.FromBytes(16, 30, 60, 190), Color.FromBytes(255, 170, 40, 230), sliderSize);
        thrust.rectTransform.Place(new Vector2(1f, 0f), sliderSize, sliderPlace, new Vector2(1f, 0f));
        thrust.gameObject.AddComponent<Vehicles.Planes.ThrustKeys>().slider = thrust;
        readout.thrust = thrust;
        return readout;
    }

    protected override void Update()
    {
        // With nothing driven, the label keeps its last text.
        if (label is null || switcher?.driven is not { } vehicle)
            return;
        // Gear 0 stands for reverse and forward gears count from 1, so a gearbox value of 2 shows
        // as gear 3. A nitro of -1 means the vehicle has none. Vehicles without a case of their
        // own take their speed from their Rigidbody, or show 0 if they lack one.
        var (speed, gear, nitro) = vehicle switch
        {
            CarController car => (car.speed, car.gearbox.inReverse ? 0 : car.gearbox.gear + 1, car.useNOS ? car.nitroAmount : -1f),
            MotorbikeController bike => (bike.speed, 0, bike.hasNitro ? bike.nitroAmount : -1f),
            BoatHull boat => (boat.speed, 0, -1f),
            Behaviour other when other.GetComponent<Bluelight.Engine.Physics.Rigidbody>() is { } body => (body.velocity.Length() * WheeledDrive.MetresPerSecondToKmh, 0, -1f),
            _ => (0f, 0, -1f),
        };
        // Rounding comes before the comparison, so a drift from 57.2 to 57.4 km/h does not rebuild
        // the string.
        var kmh = (int)MathF.Round(speed);
        var percent = (int)MathF.Round(nitro * 100f);
        if (vehicle == shownVehicle && kmh == shownSpeed && gear == shownGear && percent == shownNitro)
            return;
        shownVehicle = vehicle;
        shownSpeed = kmh;
        shownGear = gear;
        shownNitro = percent;
        // The other vehicles also carry gear 0, so the type is checked first to keep them from
        // showing R.
        var gearText = vehicle is CarController ? (gear == 0 ? "  R" : $"  gear {gear}") : "";
        // The missing-nitro mark of -1 has become -100 by now and is left out, while an empty tank
        // still shows 0%.
        var nitroText = percent >= 0 ? $"  nitro {percent}%" : "";
        label.text = $"{vehicle.gameObject.name}  {kmh} km/h{gearText}{nitroText}\n<size=16>{Keys}</size>";
    }
}
