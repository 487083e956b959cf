/*
 * Checks that the settings dialog and the simple volume panel keep the sliders, the preference
 * store, PlayerSettings and the running engine in step. Tests seed the store first, then call
 * Create, which builds the dialog over it and steps once, and afterwards move sliders or press
 * save and reset. Stored and Sliders read all four settings as tuples, so one assertion also shows
 * that the other settings were left alone. Traffic is stored as a whole number while its slider
 * holds a fraction, which is why it has conversion tests of its own.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Core.Settings;
using Bluelight.Game.Frontend;

namespace Bluelight.Game.Tests.Frontend;

public sealed class SettingsDialogTests : IDisposable
{
    const int SortingOrder = 10;

    /// <summary>
    /// Shared with the fixture, so values written before Create are what the dialog loads, and
    /// whatever it saves can be read back here.
    /// </summary>
    readonly MemoryPreferenceStore store = new();
    GameFixture? game;

    // Outside the city: saving only stores.
    SettingsDialog Create()
    {
        // Kept in the field so that Dispose can end the run; call this once per test, after
        // seeding the store.
        game = new GameFixture(SceneNames.ZqDerby, store);
        var dialog = SettingsDialogPrefab.Build(SortingOrder);
        game.Host.Step();
        return dialog;
    }

    /// <summary>
    /// Covers each whole count from 0 to the scale inclusive. A quotient that rounded low would be
    /// truncated to one less on saving, so a few sample values could miss a bad count.
    /// </summary>
    public static TheoryData<int> StoredCounts()
    {
        var counts = new TheoryData<int>();
        for (var n = 0; n <= ProfileKeys.TrafficDenistyScale; n++)
            counts.Add(n);
        return counts;
    }

    [Theory]
    [MemberData(nameof(StoredCounts))]
    public void A_stored_traffic_count_shows_as_itself_over_25_and_saves_back_unchanged(int stored)
    {
        store.SetInt(ProfileKeys.TrafficDenisty.Name, stored);
        var dialog = Create();

        Assert.Equal(stored / 25.0, dialog.trafficSlider!.value, 5);
        dialog.SaveSettings();
        Assert.Equal(stored, store.GetInt(ProfileKeys.TrafficDenisty.Name));
    }

    /// <summary>
    /// Truncation rather than rounding: 0.7 × 25 = 17.5 stores 17, 0.99 × 25 = 24.75 stores 24, and
    /// 0.03 × 25 = 0.75 stores 0.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 24)]
    [InlineData(1f, 25)]
    [InlineData(0.7f, 17)]
    [InlineData(0.03f, 0)]
    [InlineData(0f, 0)]
    public void Saving_stores_the_traffic_slider_times_25_truncated(float slider, int expected)
    {
        var dialog = Create();
        dialog.trafficSlider!.value = slider;

        dialog.SaveSettings();

        Assert.Equal(expected, store.GetInt(ProfileKeys.TrafficDenisty.Name));
    }

    [Fact]
    public void A_fresh_profile_gets_the_first_values_and_the_sliders_show_them()
    {
        // Nothing is seeded, so the values found in the store afterwards were put there by
        // creating the dialog.
        var dialog = Create();

        Assert.Equal((3.5f, 1f, 17, 1f), Stored());
        Assert.Equal((3.5f, 1f, SettingsDialog.TrafficSliderDefault, 1f), Sliders(dialog));
        Assert.Equal(1f, PlayerSettings.Current.Volume.Value);
    }

    [Fact]
    public void Stored_volume_and_resolution_apply_when_the_dialog_is_created()
    {
        store.SetFloat(ProfileKeys.Volume.Name, 0.3f);
        store.SetFloat(ProfileKeys.Resolution.Name, 0.6f);

        Create();

        Assert.Equal(0.3f, AudioListener.volume, 4);
        Assert.Equal(0.3f, PlayerSettings.Current.Volume.Value, 4);
        Assert.Equal(0.6f, game!.Host.Runtime.Rendering.RenderScale, 4);
    }

    [Fact]
    public void Volume_resolution_and_sensitivity_store_as_they_move_and_traffic_waits_for_save()
    {
        var dialog = Create();

        dialog.volumeSlider!.value = 0.25f;
        dialog.resolutionSlider!.value = 0.5f;
        dialog.sensSlider!.value = 6f;
        dialog.trafficSlider!.value = 0.4f;

        // Traffic still reads 17, the first value, although its slider has moved; after the save
        // below it becomes 0.4 × 25 = 10.
        Assert.Equal((6f, 0.25f, 17, 0.5f), Stored());
        Assert.Equal(0.25f, AudioListener.volume, 4);
        Assert.Equal(0.25f, PlayerSettings.Current.Volume.Value, 4);
        Assert.Equal(0.5f, game!.Host.Runtime.Rendering.RenderScale, 4);

        dialog.SaveSettings();
        Assert.Equal(10, store.GetInt(ProfileKeys.TrafficDenisty.Name));
    }

    [Fact]
    public void Reset_puts_every_setting_back_stores_it_and_applies_it()
    {
        // All four seeds differ from the first values, so a setting that reset skipped would show
        // up in the tuples.
        store.SetFloat(ProfileKeys.CameraSens.Name, 8f);
        store.SetFloat(ProfileKeys.Volume.Name, 0.3f);
        store.SetInt(ProfileKeys.TrafficDenisty.Name, 5);
        store.SetFloat(ProfileKeys.Resolution.Name, 0.6f);
        var dialog = Create();

        dialog.ResetSettings();

        Assert.Equal((3.5f, 1f, 17, 1f), Stored());
        Assert.Equal((3.5f, 1f, SettingsDialog.TrafficSliderDefault, 1f), Sliders(dialog));
        Assert.Equal(1f, AudioListener.volume);
        Assert.Equal(1f, PlayerSettings.Current.Volume.Value);
        Assert.Equal(1f, game!.Host.Runtime.Rendering.RenderScale);
    }

    [Fact]
    public void The_simple_panel_opens_at_the_session_volume_and_sets_the_volume_under_its_own_key()
    {
        game = new GameFixture(SceneNames.ZqDerby, store);
        // Must come before the panel is built, because the test expects the slider to open at this
        // session value.
        PlayerSettings.Current.Volume.Hear(0.6f);
        var canvas = Bluelight.Engine.UI.UiFactory.CreateCanvas("Holder", SortingOrder);
        var panel = SimpleVolumePanelPrefab.Build(canvas.transform);
        game.Host.Step();

        Assert.Equal(0.6f, panel.volumeSlider!.value, 4);
        Assert.Equal(0.6f, AudioListener.volume, 4);

        panel.volumeSlider.value = 0.2f;
        Assert.Equal(0.2f, AudioListener.volume, 4);
        Assert.Equal(0.2f, PlayerSettings.Current.Volume.Value, 4);
        Assert.Equal(0.2f, store.GetFloat(ProfileKeys.SimpleVolume.Name), 4);
        // The dialog's key must stay absent: the panel writes SimpleVolume only, and no dialog is
        // built in this test.
        Assert.False(store.HasKey(ProfileKeys.Volume.Name));
    }

    [Fact]
    public void The_sliders_follow_their_settings_without_writing_them_back()
    {
        var dialog = Create();
        // Written straight to the store, past the settings object, as a marker: if following the
        // slider wrote back, 0.9 would turn into 0.4.
        store.SetFloat(ProfileKeys.Volume.Name, 0.9f);

        // The simple panel's volume is heard for the run only; the dialog shows it and leaves the stored one alone.
        PlayerSettings.Current.Volume.Hear(0.4f);
        PlayerSettings.Current.CameraSensitivity.Set(5f);

        Assert.Equal((5f, 0.4f), (dialog.sensSlider!.value, dialog.volumeSlider!.value));
        Assert.Equal(0.9f, store.GetFloat(ProfileKeys.Volume.Name));
    }

    (float Sens, float Volume, int Traffic, float Resolution) Stored() => (
        store.GetFloat(ProfileKeys.CameraSens.Name),
        store.GetFloat(ProfileKeys.Volume.Name),
        store.GetInt(ProfileKeys.TrafficDenisty.Name),
        store.GetFloat(ProfileKeys.Resolution.Name));

    static (float, float, float, float) Sliders(SettingsDialog dialog) =>
        (dialog.sensSlider!.value, dialog.volumeSlider!.value, dialog.trafficSlider!.value, dialog.resolutionSlider!.value);

    /// <summary>
    /// The field is still null if a test fails before building its fixture.
    /// </summary>
    public void Dispose() => game?.Dispose();
}
