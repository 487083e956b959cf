/*
 * Builds the radio panel once, hidden, and stores its object in the city's tessikPolice_Radio.
 * Activating that object opens a call through PoliceRadio.OnEnable. Both buttons end in
 * PoliceRadio.Close, and the deactivation runs OnDisable, which stops the chatter and resets the
 * session's call state.
 */
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.Hud;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Police.Radio;

/// <summary>The radio panel on the city's HUD, low in the middle above the driving readout: a call's line, ACCEPT (pulsing) and IGNORE; handed to the hub as its radio.</summary>
public static class PoliceRadioPrefab
{
    public const string PanelName = "PoliceRadio";
    public const string AcceptButtonName = "RadioAcceptButton";
    public const string IgnoreButtonName = "RadioIgnoreButton";
    public const string CallText = "All units, all units: an officer is needed. Will you take the call?";

    static readonly Color header = Color.FromBytes(230, 50, 60);

    public static PoliceRadio Build(TessikController city, Transform hudRoot)
    {
        var panel = UiFactory.CreatePanel(hudRoot, PanelName, Palette.Panel);
        panel.cornerRadius = 16f;
        // Vertical offsets run downwards from the top, so an anchor of 1 is the bottom edge and
        // -150 lifts the panel above it.
        panel.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(360f, 190f), new Vector2(0f, -150f), new Vector2(0.5f, 1f));
        var strip = UiFactory.CreatePanel(panel.transform, "RadioHeader", header);
        strip.raycastTarget = false;
        strip.cornerRadius = 16f;
        strip.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(360f, 40f), pivotPoint: new Vector2(0.5f, 0f));
        UiFactory.CreateLabel(strip.transform, "RadioTitle", "POLICE RADIO", 22f, Palette.Text).rectTransform.Stretch();
        var line = UiFactory.CreateLabel(panel.transform, "RadioLine", CallText, 18f, Palette.Text);
        // The text spans 46 to 116, between the header ending at 40 and the buttons starting at
        // 190 - 14 - 50 = 126.
        line.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(330f, 70f), new Vector2(0f, 46f), new Vector2(0.5f, 0f));

        // Added before the buttons because they bind to its methods.
        var radio = panel.gameObject.AddComponent<PoliceRadio>();
        var accept = UiFactory.CreateButton(panel.transform, AcceptButtonName, "ACCEPT", Palette.Accent, Palette.Text, 22f, radio.AcceptCall);
        accept.cornerRadius = 12f;
        accept.rectTransform.Place(new Vector2(0f, 1f), new Vector2(160f, 50f), new Vector2(16f, -14f), new Vector2(0f, 1f));
        var pulse = accept.gameObject.AddComponent<ScaleAnimation>();
        pulse.scaleUp = 1.2f;
        pulse.animTime = 0.3f;
        var ignore = UiFactory.CreateButton(panel.transform, IgnoreButtonName, "IGNORE", Color.FromBytes(60, 72, 100), Palette.Text, 22f, radio.Close);
        ignore.cornerRadius = 12f;
        // Across the 360 width, ACCEPT ends at 176 and IGNORE starts at 194, leaving a gap of 18.
        ignore.rectTransform.Place(new Vector2(1f, 1f), new Vector2(150f, 50f), new Vector2(-16f, -14f), new Vector2(1f, 1f));
        radio.acceptButton = accept.gameObject;

        var source = panel.gameObject.AddComponent<AudioSource>();
        // Playback is left to the Chatter coroutine, which picks a clip before each Play.
        source.playOnAwake = false;
        radio.audioSource = source;
        // The first read of Clips synthesises them, so that cost can fall here; the list is the
        // panel's own, but the clips are shared.
        radio.wirelessClip.AddRange(RadioChatter.Clips);
        panel.gameObject.SetActive(false);
        city.tessikPolice_Radio = panel.gameObject;
        return radio;
    }
}
