/*
 * Assembles a fixed HUD from UiFactory calls and returns its main widgets, so that a test can
 * compare their rectangles and colours with a screenshot. Build is the way in: it creates the
 * canvas, adds each group under it with hand-set sizes and offsets, and fills the properties at
 * the end. The backdrop, dial and ring are small textures painted in code, so no image files are
 * needed. The positions of neighbouring groups depend on each other, so moving one may make it
 * overlap the next.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;
using Color = Bluelight.Engine.Color;

namespace Bluelight.Window.Tests;

/// <summary>
/// A patrol HUD with one of every widget, each in a colour of its own so that a screenshot shows
/// where each one was drawn: over a sky-to-street backdrop, a status panel with rich text, a speed
/// ring (radial fill), a health bar (horizontal fill), a dispatch log (scroll list), and a radio
/// panel with a button, a slider and a toggle.
/// </summary>
public sealed class HudSample
{
    public static readonly Color PanelColor = Color.FromBytes(18, 30, 56);
    /// <summary>
    /// The same colour is written as #FF5454 in the label texts, so change both together.
    /// </summary>
    public static readonly Color AlertColor = Color.FromBytes(255, 84, 84);
    public static readonly Color RingColor = Color.FromBytes(0, 200, 255);
    /// <summary>
    /// Also paints the stripe of the status panel, so look for the health bar inside its own
    /// rectangle and not across the whole shot.
    /// </summary>
    public static readonly Color HealthColor = Color.FromBytes(236, 64, 84);
    public static readonly Color ButtonColor = Color.FromBytes(240, 150, 30);
    /// <summary>
    /// This colour and CheckColor also occur in the log's markup, as #3CCC78 and #FFCE3C; search
    /// for them within their widgets.
    /// </summary>
    public static readonly Color SliderFillColor = Color.FromBytes(60, 204, 120);
    public static readonly Color CheckColor = Color.FromBytes(255, 206, 60);
    public static readonly Color LogRowColor = Color.FromBytes(36, 58, 100);

    static readonly Color ringTrack = Color.FromBytes(34, 48, 74);
    static readonly Color radioPanel = Color.FromBytes(14, 22, 42);
    static readonly Color logBackground = Color.FromBytes(10, 16, 30);
    static readonly Color track = Color.FromBytes(46, 58, 84);
    static readonly Color boxColor = Color.FromBytes(70, 84, 112);
    static readonly Color text = Color.White;
    static readonly Color dimText = Color.FromBytes(176, 194, 224);
    static readonly Color dark = Color.FromBytes(24, 20, 16);

    const float Radius = 12f;
    const float Margin = 24f;

    /// <summary>
    /// Private, so that an instance comes only from Build, which sets all the required properties.
    /// </summary>
    HudSample()
    {
    }

    public required Image Panel { get; init; }

    public required Label Status { get; init; }

    public required Image Ring { get; init; }

    public required Image Health { get; init; }

    public required Button Backup { get; init; }

    public required Slider Volume { get; init; }

    public required Toggle Siren { get; init; }

    public required ScrollList Log { get; init; }

    public required IReadOnlyList<Image> LogRows { get; init; }

    /// <summary>The HUD over a painted backdrop, or with <paramref name="backdrop"/> off over whatever the 3D view shows.</summary>
    public static HudSample Build(bool backdrop = true)
    {
        var canvas = UiFactory.CreateCanvas("Hud");
        var root = canvas.transform;
        if (backdrop)
            UiFactory.CreateImage(root, "Backdrop", Backdrop(), Color.White).rectTransform.Stretch();

        var panel = Rounded(UiFactory.CreatePanel(root, "StatusPanel", PanelColor));
        panel.rectTransform.Place(Vector2.Zero, new Vector2(420f, 128f), new Vector2(Margin, Margin));
        // Shortened by a corner radius at both ends: 128 - 2 * 12 = 104, starting at 12 and ending
        // at 116, so it stays clear of the rounded corners.
        UiFactory.CreatePanel(panel.transform, "StatusStripe", HealthColor).rectTransform
            .Place(Vector2.Zero, new Vector2(6f, 128f - 2f * Radius), new Vector2(0f, Radius));
        var status = UiFactory.CreateLabel(panel.transform, "Status",
            "<color=#8CC8FF>UNIT 12</color> \u00b7 DOWNTOWN\n<size=20>Pursuit: <color=#FF5454>suspect fleeing north on 5th Avenue</color></size>",
            28f, text, TextAlignment.TopLeft);
        status.rectTransform.Place(Vector2.Zero, new Vector2(380f, 100f), new Vector2(24f, 16f));

        var gauge = UiFactory.CreateChild(root, "Speedometer").GetComponent<RectTransform>()!;
        // Offsets are added to the anchored position, so groups on the right or bottom edge need a
        // negative margin to move inwards.
        gauge.Place(new Vector2(1f, 0f), new Vector2(150f, 150f), new Vector2(-Margin, Margin));
        // The parts are stacked in the order they are made: dial, track, sweep, number. Inset by
        // 6, the dial has a radius of 69, which reaches under the ring's inner edge at about 59
        // (50 / 64 of 75) and leaves no gap.
        UiFactory.CreateImage(gauge.transform, "SpeedDial", Disc(), radioPanel).rectTransform.Stretch(6f);
        var ringSprite = RingSprite();
        UiFactory.CreateImage(gauge.transform, "SpeedTrack", ringSprite, ringTrack).rectTransform.Stretch();
        // Uses the same sprite and size as the track, so the sweep covers it exactly; 0.72 of the
        // circle is about 259 degrees.
        var ring = UiFactory.CreateImage(gauge.transform, "SpeedRing", ringSprite, RingColor, ImageFill.Radial360, 0.72f);
        ring.rectTransform.Stretch();
        UiFactory.CreateLabel(gauge.transform, "Speed", "86\n<size=16><color=#B0C2E0>KM/H</color></size>", 40f, text)
            .rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(120f, 80f), new Vector2(0f, 6f));

        var healthTrack = Rounded(UiFactory.CreatePanel(root, "HealthTrack", track));
        healthTrack.cornerRadius = 5f;
        healthTrack.rectTransform.Place(new Vector2(0f, 1f), new Vector2(320f, 18f), new Vector2(Margin, -Margin));
        var health = UiFactory.CreatePanel(healthTrack.transform, "Health", HealthColor);
        health.fill = ImageFill.Horizontal;
        // Fills 208 of the 320 units. The caption's 65 is plain text and has to be changed along
        // with it.
        health.fillAmount = 0.65f;
        health.rectTransform.Stretch();
        // The bar takes up 24 to 42 above the bottom edge; the caption starts at 48, which leaves
        // 6 between them.
        UiFactory.CreateLabel(root, "HealthCaption", "HEALTH  <color=#FF5464>65</color>", 18f, dimText, TextAlignment.BottomLeft)
            .rectTransform.Place(new Vector2(0f, 1f), new Vector2(320f, 28f), new Vector2(Margin, -Margin - 24f));

        var header = Rounded(UiFactory.CreatePanel(root, "DispatchHeader", radioPanel));
        // The gauge ends at 174 and this header runs from 196 to 236, so the log placed at 240
        // follows it closely.
        header.rectTransform.Place(new Vector2(1f, 0f), new Vector2(330f, 40f), new Vector2(-Margin, 196f));
        UiFactory.CreateLabel(header.transform, "DispatchTitle", "DISPATCH  <color=#FF5454>3 active</color>", 18f, dimText, TextAlignment.Left)
            .rectTransform.Stretch(12f);
        var log = UiFactory.CreateScrollList(root, "DispatchLog", logBackground, spacing: 6f, padding: 8f);
        log.rectTransform.Place(new Vector2(1f, 0f), new Vector2(330f, 260f), new Vector2(-Margin, 240f));
        // Enough calls to overflow the list: seven rows of 52, six gaps of 6 and two paddings of 8
        // make 416, against a height of 260.
        string[] calls =
        [
            "<color=#FF5454>10-80</color> Pursuit in progress",
            "<color=#FFCE3C>10-32</color> Armed suspect, Dock 4",
            "<color=#8CC8FF>10-20</color> Unit 7 at the station",
            "<color=#8CC8FF>10-8</color> Unit 3 back in service",
            "<color=#3CCC78>10-4</color> Roadblock on the bridge",
            "<color=#FFCE3C>10-50</color> Crash at Airfield Road",
            "<color=#8CC8FF>10-6</color> Unit 9 busy",
        ];
        var rows = new List<Image>();
        foreach (var call in calls)
        {
            var row = Rounded(UiFactory.CreatePanel(log.content!.transform, "Call", LogRowColor));
            row.cornerRadius = 8f;
            row.rectTransform.sizeDelta = new Vector2(0f, 52f);
            var line = UiFactory.CreateLabel(row.transform, "CallText", call, 18f, text, TextAlignment.Left);
            line.rectTransform.Stretch(12f);
            rows.Add(row);
        }

        var radio = Rounded(UiFactory.CreatePanel(root, "RadioPanel", radioPanel));
        radio.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(560f, 150f), new Vector2(0f, -Margin));
        var backup = Rounded(UiFactory.CreateButton(radio.transform, "CallBackup", "CALL BACKUP", ButtonColor, dark, 22f));
        // The button spans 20 to 240 and the volume controls 260 to 540, which leaves an even 20
        // at the right of the 560 wide panel.
        backup.rectTransform.Place(Vector2.Zero, new Vector2(220f, 56f), new Vector2(20f, 20f));
        UiFactory.CreateLabel(radio.transform, "VolumeCaption", "Radio volume", 18f, dimText, TextAlignment.Left)
            .rectTransform.Place(Vector2.Zero, new Vector2(280f, 24f), new Vector2(260f, 18f));
        var volume = UiFactory.CreateSlider(radio.transform, "RadioVolume", track, SliderFillColor, Vector2.Zero);
        volume.cornerRadius = 6f;
        volume.value = 0.6f;
        volume.rectTransform.Place(Vector2.Zero, new Vector2(280f, 12f), new Vector2(260f, 54f));
        var siren = UiFactory.CreateToggle(radio.transform, "Siren", "Siren and lights", true, boxColor, CheckColor, text, 22f, 44f);
        siren.rectTransform.Place(Vector2.Zero, new Vector2(260f, 44f), new Vector2(20f, 92f));
        siren.cornerRadius = 8f;
        ((Image)siren.checkmark!).cornerRadius = 3f;
        // The toggle's box is reached as the parent of its checkmark, so this line depends on how
        // UiFactory nests the two.
        siren.checkmark.transform.parent!.GetComponent<Image>()!.cornerRadius = 6f;

        return new HudSample
        {
            Panel = panel,
            Status = status,
            Ring = ring,
            Health = health,
            Backup = backup,
            Volume = volume,
            Siren = siren,
            Log = log,
            LogRows = rows,
        };
    }

    /// <summary>
    /// Changes the image it is given and returns the same one, so it can wrap a creating call. The
    /// type parameter keeps a Button a Button.
    /// </summary>
    static T Rounded<T>(T image) where T : Image
    {
        image.cornerRadius = Radius;
        return image;
    }

    // A soft daytime sky fading into a hazy street level, as the city would sit behind the HUD.
    static Texture2D Backdrop()
    {
        const int height = 64;
        var sky = Color.FromBytes(120, 178, 226);
        var haze = Color.FromBytes(196, 214, 226);
        var street = Color.FromBytes(92, 98, 110);
        // One pixel wide is enough, because the colour changes only from row to row and the image
        // is stretched over the canvas.
        var texture = new Texture2D("backdrop", 1, height);
        for (var y = 0; y < height; y++)
        {
            // Divided by 63 and not 64, so that the last row reaches exactly 1 and gets the pure
            // street colour.
            var t = y / (height - 1f);
            // Both halves give the haze colour at 0.6, so there is no seam. Row 21, for example,
            // has t = 0.33 and lies 56 percent of the way from sky to haze.
            texture.SetPixel(0, y, t < 0.6f ? Color.Lerp(sky, haze, t / 0.6f) : Color.Lerp(haze, street, (t - 0.6f) / 0.4f));
        }
        texture.Apply();
        return texture;
    }

    // A white disc with a soft edge, to be tinted: the dial behind the gauge's ring.
    static Texture2D Disc()
    {
        const int size = 64;
        var texture = new Texture2D("disc", size, size);
        var centre = new Vector2(size / 2f);
        // Measures from pixel centres, hence the 0.5. The alpha is the distance left to the edge
        // at 32, clamped: 1 up to 31, 0.5 at 31.5 and 0 from 32 on.
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                texture.SetPixel(x, y, Color.White.WithAlpha(Math.Clamp(size / 2f - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre), 0f, 1f)));
        texture.Apply();
        return texture;
    }

    // A white ring with soft edges, to be tinted: the gauge's track and its filled sweep.
    static Texture2D RingSprite()
    {
        const int size = 128;
        // Stays 2 pixels inside the half size of 64, so the soft outer edge isn't cut off by the
        // texture's border.
        const float outer = 62f;
        const float inner = 50f;
        var texture = new Texture2D("ring", size, size);
        var centre = new Vector2(size / 2f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                // The nearer of the two edges decides, and the 0.5 centres the fade on it:
                // distance 61.5 gives 1, 62 gives 0.5 and 62.5 gives 0. The middle of the band, at
                // 56, reaches 6.5 and is clamped to 1.
                var coverage = Math.Clamp(Math.Min(outer - distance, distance - inner) + 0.5f, 0f, 1f);
                texture.SetPixel(x, y, Color.White.WithAlpha(coverage));
            }
        }
        texture.Apply();
        return texture;
    }
}
