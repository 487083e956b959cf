/*
 * Compares the screen rectangles of texts with those of the widgets near them to catch overlaps.
 * One test opens the settings dialog and puts a slider at its maximum; the other walks the menu to
 * the map and checks each name tag against the map's edges, the pins, the landmarks and the other
 * tags. Frames are stepped before measuring, so that the rectangles reflect the latest change.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Frontend;

namespace Bluelight.Game.Tests.Frontend;

// Words the player reads stay clear of the widgets beside them and on the screen.
public sealed class LayoutTests
{
    static bool Overlap(Rect a, Rect b) => PinTags.Overlap(a, b);

    [Theory]
    [InlineData(SettingsDialogPrefab.SensitivitySliderName)]
    [InlineData(SettingsDialogPrefab.VolumeSliderName)]
    [InlineData(SettingsDialogPrefab.TrafficSliderName)]
    [InlineData(SettingsDialogPrefab.ResolutionSliderName)]
    public void A_settings_readout_at_its_widest_ends_before_its_slider_does(string sliderName)
    {
        using var game = new GameFixture(SceneNames.ZqDerby);
        var dialog = SettingsDialogPrefab.Build(10);
        game.Host.Step();
        dialog.Open();
        var ui = game.Host.Runtime.Ui;
        var slider = Assert.IsType<Slider>(ui.FindWidget(sliderName));
        slider.value = slider.maxValue;
        game.Host.StepFrames(2);

        var readout = Assert.IsType<Label>(ui.FindWidget(sliderName + "Value"));
        // The font size is multiplied by the UI scale because the width is compared with
        // rectangles in screen units.
        var textWidth = ui.TextMeasurer.Measure(readout.text, readout.fontSize * ui.Scale);
        // The text's left edge is worked out as the label's right edge minus the measured width,
        // which takes the text as right-aligned. With a right edge at 900 and a text 60 wide, it
        // begins at 840, which must lie beyond the slider's right end.
        Assert.True(readout.rectTransform.screenRect.xMax - textWidth > slider.rectTransform.screenRect.xMax,
            $"\"{readout.text}\" runs onto the slider");
    }

    [Fact]
    public void Every_spawn_name_is_on_the_map_and_clear_of_the_pins_the_landmarks_and_the_other_names()
    {
        var profile = new MemoryPreferenceStore();
        using var game = new GameFixture(SceneNames.MainMenu, profile);
        game.WaitForScene(SceneNames.MainMenu);
        MenuWalk.ToCharacters(game.Host);
        MenuWalk.ToWeapons(game.Host);
        MenuWalk.ToMap(game.Host);
        game.Host.StepFrames(2);
        var screen = EngineObject.FindObjectOfType<SpawnPointSelection>()!;
        var map = screen.largeMap!.GetComponent<RectTransform>()!.screenRect;

        var tags = screen.nameTags.Select(t => t.screenRect).ToArray();
        var pins = screen.iconsButton.Select(b => b.rectTransform.screenRect).ToArray();
        for (var i = 0; i < tags.Length; i++)
        {
            var name = FrontendCatalogue.SpawnPointName(i);
            Assert.True(tags[i].y >= map.y && tags[i].yMax <= map.yMax && tags[i].x >= map.x && tags[i].xMax <= map.xMax, $"{name} leaves the map: {tags[i]}");
            for (var j = 0; j < tags.Length; j++)
            {
                // Tags and pins share an index, so this skips both the tag itself and its own pin:
                // a name may touch the pin it belongs to, but no other.
                if (j == i)
                    continue;
                Assert.False(Overlap(tags[i], pins[j]), $"{name} lies on pin {j + 1}");
                Assert.False(Overlap(tags[i], tags[j]), $"{name} lies on {FrontendCatalogue.SpawnPointName(j)}");
            }
            foreach (var landmark in screen.landmarks)
            {
                var icon = screen.largeMap.WorldToScreen(landmark);
                Assert.False(tags[i].Contains(icon), $"{name} covers a landmark's icon");
            }
        }
    }
}
