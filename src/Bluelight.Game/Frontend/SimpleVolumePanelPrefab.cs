/*
 * Assembles the volume bar in one call and returns its SimpleVolumePanel. The slider is shared:
 * the panel turns its moves into the master volume, while a SliderReadout writes them as a
 * percentage. Both subscribe in OnEnable and give up when their slider is null, so the bar is
 * activated only after both are wired.
 */
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Frontend;

/// <summary>Builds the simpler volume panel under <paramref name="parent"/>: a rounded bar with "VOLUME", the slider and its percentage. Place its rectangle.</summary>
public static class SimpleVolumePanelPrefab
{
    public const string PanelName = "SimpleVolumePanel";
    public const string SliderName = "SimpleVolumeSlider";
    public static readonly Vector2 Size = new(460f, 72f);

    const float Padding = 22f;
    const float CaptionWidth = 120f;
    const float SliderWidth = 220f;

    public static SimpleVolumePanel Build(Transform parent)
    {
        var bar = UiFactory.CreatePanel(parent, PanelName, Palette.Panel);
        // Inactive while it is put together, so that it opens onto a finished slider.
        bar.gameObject.SetActive(false);
        bar.cornerRadius = DialogLook.ButtonRadius;
        bar.rectTransform.Place(new Vector2(0.5f, 0.5f), Size);
        UiFactory.CreateLabel(bar.transform, PanelName + "Caption", "VOLUME", 24f, Palette.Text, TextAlignment.Left)
            .rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(CaptionWidth, Size.Y), new Vector2(Padding, 0f));
        var slider = DialogLook.Slider(bar.transform, SliderName, 0f, 1f, new Vector2(SliderWidth, DialogLook.SliderHeight));
        // The slider's offset is 22 + 120 = 142 from the bar's left edge, just past the caption,
        // so a change to either constant moves it.
        slider.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(SliderWidth, DialogLook.SliderHeight), new Vector2(Padding + CaptionWidth, 0f));
        var value = UiFactory.CreateLabel(bar.transform, PanelName + "Value", "", 24f, DialogLook.Gold, TextAlignment.Right);
        value.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(80f, Size.Y), new Vector2(-Padding, 0f));
        var readout = value.gameObject.AddComponent<SliderReadout>();
        readout.slider = slider;
        readout.text = value;
        readout.format = DialogLook.Percent;

        var panel = bar.gameObject.AddComponent<SimpleVolumePanel>();
        panel.volumeSlider = slider;
        // Activation runs SimpleVolumePanel.OnEnable, which loads the remembered volume and
        // applies it, so building the panel can already change what is heard.
        bar.gameObject.SetActive(true);
        return panel;
    }
}
