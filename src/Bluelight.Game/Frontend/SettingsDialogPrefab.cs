/*
 * Assembles the settings dialog in code and returns its component. Build puts SettingsDialog on
 * the canvas object and everything visible on a child panel, so the component stays active while
 * the panel opens and closes. Row makes the caption, help text, slider and readout of one setting
 * and hands back the slider for the dialog to hold. The canvas is activated last, once every
 * slider is assigned and the panel is hidden.
 */
using System.Globalization;
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Frontend;

/// <summary>
/// Builds the settings dialog in the scene being built, hidden: a card with the four sliders,
/// each with its value beside it, reset and save, and the close button. Open it with
/// <see cref="SettingsDialog.Open"/>; Esc or pad B closes it.
/// </summary>
public static class SettingsDialogPrefab
{
    public const string RootName = "SettingsDialog";
    public const string PanelName = "SettingsPanel";
    public const string SensitivitySliderName = "SensitivitySlider";
    public const string VolumeSliderName = "VolumeSlider";
    public const string TrafficSliderName = "TrafficSlider";
    public const string ResolutionSliderName = "ResolutionSlider";
    public const string SaveButtonName = "SettingsSaveButton";
    public const string ResetButtonName = "SettingsResetButton";
    public const string CloseButtonName = "SettingsCloseButton";

    // Slider ranges: the traffic and volume sliders run 0..1 as the profile has them.
    public const float MinSensitivity = ProfileKeys.MinCameraSens;
    public const float MaxSensitivity = ProfileKeys.MaxCameraSens;
    public const float MinResolution = ProfileKeys.MinResolution;
    public const float MaxResolution = ProfileKeys.MaxResolution;

    const float CardWidth = 780f;
    const float CardHeight = 570f;
    const float Padding = 44f;
    /// <summary>
    /// Rows start at 122, 204, 286 and 368; the last ends at 424, above the buttons at 458.
    /// </summary>
    const float FirstRow = 122f;
    const float RowStep = 82f;
    const float RowHeight = 56f;
    const float CaptionWidth = 250f;
    const float CaptionGap = 20f;
    // Wide enough for the longest readout ("50 CARS") with a gap before it, so it never runs onto the slider.
    const float ReadoutWidth = 130f;
    const float ReadoutGap = 16f;
    /// <summary>
    /// What the other columns leave of the card: 780 - 88 - 250 - 20 - 16 - 130 = 276. Widening any
    /// of them narrows the slider.
    /// </summary>
    const float SliderWidth = CardWidth - 2f * Padding - CaptionWidth - CaptionGap - ReadoutGap - ReadoutWidth;
    const float CaptionSize = 24f;
    const float HelpSize = 16f;
    const float ReadoutSize = 26f;
    const float ButtonWidth = 250f;
    const float ButtonHeight = 60f;
    const float ButtonGap = 24f;
    const float ButtonsTop = 458f;

    static readonly Vector2 TopLeft = Vector2.Zero;

    public static SettingsDialog Build(int sortingOrder)
    {
        var canvas = UiFactory.CreateCanvas(RootName, sortingOrder);
        // Inactive while it is put together, so that the dialog reads the profile into finished sliders.
        canvas.gameObject.SetActive(false);
        var dialog = canvas.gameObject.AddComponent<SettingsDialog>();

        var panel = UiFactory.CreateChild(canvas.transform, PanelName);
        panel.GetComponent<RectTransform>()!.Stretch();
        dialog.panel = panel;
        UiFactory.CreatePanel(panel.transform, "SettingsBackdrop", Palette.Overlay).rectTransform.Stretch();
        var card = DialogLook.Card(panel.transform, "SettingsCard", new Vector2(CardWidth, CardHeight)).transform;
        DialogLook.Title(card, "SettingsTitle", "SETTINGS", 30f, CardWidth - 2f * Padding);
        // Closing this way leaves a moved traffic slider unstored; the other three settings were
        // stored as their sliders moved.
        DialogLook.CloseButton(card, CloseButtonName, dialog.Close);

        // The invariant culture keeps the decimal point the same whatever the system's language.
        dialog.sensSlider = Row(card, 0, SensitivitySliderName, "LOOK SENSITIVITY", "how fast the camera turns",
            MinSensitivity, MaxSensitivity, v => v.ToString("0.0", CultureInfo.InvariantCulture));
        dialog.volumeSlider = Row(card, 1, VolumeSliderName, "MASTER VOLUME", "every sound in the game", 0f, 1f, DialogLook.Percent);
        // The readout uses the same conversion as UpdateTrafficDensity, so the number shown is the
        // one that saving stores.
        dialog.trafficSlider = Row(card, 2, TrafficSliderName, "TRAFFIC DENSITY", "cars on the streets",
            0f, 1f, v => TrafficDensity.FromSlider(v) + " CARS");
        dialog.resolutionSlider = Row(card, 3, ResolutionSliderName, "RENDER RESOLUTION", "lower runs faster",
            MinResolution, MaxResolution, DialogLook.Percent);

        // Half the distance between the button centres: (250 + 24) / 2 = 137, so offsets of -137
        // and 137 leave a gap of 24 between them.
        var half = (ButtonWidth + ButtonGap) / 2f;
        // Reset stores the first values at once and leaves the dialog open, whereas save also
        // closes it.
        DialogLook.Button(card, ResetButtonName, "RESET", DialogLook.Secondary, new Vector2(ButtonWidth, ButtonHeight),
            new Vector2(-half, ButtonsTop), dialog.ResetSettings);
        DialogLook.Button(card, SaveButtonName, "SAVE", Palette.Accent, new Vector2(ButtonWidth, ButtonHeight),
            new Vector2(half, ButtonsTop), dialog.SaveAndClose);
        UiFactory.CreateLabel(card, "SettingsHelp", "ARROWS / D-PAD  CHOOSE AND ADJUST     ENTER / A  PRESS     ESC / B  BACK",
            HelpSize, Palette.TextDim).rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(CardWidth - 2f * Padding, 24f), new Vector2(0f, -14f));

        // The handler sits on the panel rather than the canvas, so it is inactive while the dialog
        // is closed. CloseDialog plays the closing sound and raises Closed, but does not itself
        // hide the panel.
        var back = panel.AddComponent<BackHandler>();
        back.onBack.AddListener(dialog.CloseDialog);
        panel.SetActive(false);
        // Activation runs the dialog's Awake, which loads the stored values into the sliders, and
        // then OnEnable, which subscribes to them. A slider assigned after this point would get
        // neither.
        canvas.gameObject.SetActive(true);
        return dialog;
    }

    /// <summary>
    /// Rows count from 0 at the top. The slider comes back with its range set but no stored value,
    /// which the dialog's Awake supplies.
    /// </summary>
    static Slider Row(Transform card, int row, string name, string caption, string help, float min, float max, Func<float, string> format)
    {
        var top = FirstRow + row * RowStep;
        UiFactory.CreateLabel(card, name + "Caption", caption, CaptionSize, Palette.Text, TextAlignment.TopLeft)
            .rectTransform.Place(TopLeft, new Vector2(CaptionWidth, RowHeight), new Vector2(Padding, top));
        UiFactory.CreateLabel(card, name + "Help", help, HelpSize, Palette.TextDim, TextAlignment.TopLeft)
            .rectTransform.Place(TopLeft, new Vector2(CaptionWidth, RowHeight), new Vector2(Padding, top + CaptionSize + 6f));

        var slider = DialogLook.Slider(card, name, min, max, new Vector2(SliderWidth, DialogLook.SliderHeight));
        // Starts at 44 + 250 + 20 = 314 and ends at 590. It is centred in the row's height, then
        // raised by 6.
        slider.rectTransform.Place(TopLeft, new Vector2(SliderWidth, DialogLook.SliderHeight),
            new Vector2(Padding + CaptionWidth + CaptionGap, top + (RowHeight - DialogLook.SliderHeight) / 2f - 6f));

        var value = UiFactory.CreateLabel(card, name + "Value", "", ReadoutSize, DialogLook.Gold, TextAlignment.Right);
        // Placed from the card's right edge, so the negative padding moves it inwards: it spans
        // 606 to 736, 16 clear of the slider's end.
        value.rectTransform.Place(new Vector2(1f, 0f), new Vector2(ReadoutWidth, RowHeight), new Vector2(-Padding, top - 10f));
        var readout = value.gameObject.AddComponent<SliderReadout>();
        readout.slider = slider;
        readout.text = value;
        readout.format = format;
        return slider;
    }
}
