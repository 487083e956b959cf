using Bluelight.Engine.UI;
using Bluelight.Game.Audio;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Core.Settings;
using Bluelight.Game.Population;

namespace Bluelight.Game.Frontend;

/// <summary>
/// Look sensitivity, master volume, traffic density and render resolution, each kept in the
/// profile. Sensitivity and volume are written through their owners as their sliders move, so the
/// running game takes them at once, and the sliders follow them when something else changes them;
/// resolution applies as it moves; saving stores the traffic density, which the city's traffic
/// follows. The component sits on an object that stays active so that the stored values are read
/// and first written when the dialog is created; <see cref="panel"/> is what opens and closes.
/// </summary>
public sealed class SettingsDialog : Behaviour
{
    public const float TrafficSliderDefault = 0.7f;

    public Slider? sensSlider;
    public Slider? volumeSlider;
    public Slider? trafficSlider;
    public Slider? resolutionSlider;

    /// <summary>The visible dialog; hidden until <see cref="Open"/>.</summary>
    public GameObject? panel;

    /// <summary>Raised after the dialog closed, however it was closed (the caller's menu takes the focus back).</summary>
    public event Action? Closed;

    public bool IsOpen => panel is not null && panel.activeSelf;

    // The owners this dialog listens to, kept so that it lets go of the same ones.
    MasterVolume volume = null!;
    FloatSetting sensitivity = null!;

    // A slider is following its owner: what it shows is not written back.
    bool following;

    protected override void Awake()
    {
        volume = PlayerSettings.Current.Volume;
        sensitivity = PlayerSettings.Current.CameraSensitivity;
        ReadVolume();
        ReadTrafficDensity();
        ReadResolution();
        ReadSensitivity();
    }

    protected override void OnEnable()
    {
        if (volumeSlider is not null)
            volumeSlider.onValueChanged += OnVolumeMoved;
        if (sensSlider is not null)
            sensSlider.onValueChanged += OnSensitivityMoved;
        if (resolutionSlider is not null)
            resolutionSlider.onValueChanged += OnResolutionMoved;
        volume.Changed += ShowVolume;
        sensitivity.Changed += ShowSensitivity;
    }

    protected override void OnDisable()
    {
        if (volumeSlider is not null)
            volumeSlider.onValueChanged -= OnVolumeMoved;
        if (sensSlider is not null)
            sensSlider.onValueChanged -= OnSensitivityMoved;
        if (resolutionSlider is not null)
            resolutionSlider.onValueChanged -= OnResolutionMoved;
        volume.Changed -= ShowVolume;
        sensitivity.Changed -= ShowSensitivity;
    }

    void ShowVolume(float value) => Follow(volumeSlider, value);

    void ShowSensitivity(float value) => Follow(sensSlider, value);

    void Follow(Slider? slider, float value)
    {
        following = true;
        SetSlider(slider, value);
        following = false;
    }

    void OnVolumeMoved(float _)
    {
        if (!following)
            UpdateVolume();
    }

    void OnSensitivityMoved(float _)
    {
        if (!following)
            UpdateSensitivity();
    }

    void OnResolutionMoved(float _) => UpdateRenderResolution();

    // The stored volume is heard from the dialog's creation on; a first run stores the initial one.
    void ReadVolume()
    {
        var stored = ProfileKeys.Volume.IsPresent ? ProfileKeys.Volume.Get() : ProfileKeys.Volume.Initial;
        SetSlider(volumeSlider, stored);
        volume.Set(volumeSlider?.value ?? stored);
    }

    void ReadTrafficDensity()
    {
        var density = TrafficDensitySetting.Current;
        if (density.IsStored)
        {
            SetSlider(trafficSlider, TrafficDensity.ToSlider(density.Stored));
        }
        else
        {
            density.Store(ProfileKeys.StartingTrafficDenisty);
            SetSlider(trafficSlider, TrafficSliderDefault);
        }
    }

    void ReadResolution()
    {
        if (ProfileKeys.Resolution.IsPresent)
        {
            SetSlider(resolutionSlider, ProfileKeys.Resolution.Get());
            ApplyResolution(ProfileKeys.Resolution.Get());
        }
        else
        {
            ProfileKeys.Resolution.Set(ProfileKeys.Resolution.Initial);
            SetSlider(resolutionSlider, ProfileKeys.Resolution.Initial);
        }
    }

    void ReadSensitivity() => SetSlider(sensSlider, sensitivity.Value);

    /// <summary>The volume slider moved: stored and heard at once.</summary>
    public void UpdateVolume()
    {
        if (volumeSlider is not null)
            volume.Set(volumeSlider.value);
    }

    /// <summary>The sensitivity slider moved: stored, and the orbit camera turns at it at once.</summary>
    public void UpdateSensitivity()
    {
        if (sensSlider is not null)
            sensitivity.Set(sensSlider.value);
    }

    public void UpdateTrafficDensity()
    {
        if (trafficSlider is not null)
            TrafficDensitySetting.Current.Store(TrafficDensity.FromSlider(trafficSlider.value));
    }

    public void UpdateRenderResolution()
    {
        if (resolutionSlider is null)
            return;
        ProfileKeys.Resolution.Set(resolutionSlider.value);
        ApplyResolution(resolutionSlider.value);
    }

    /// <summary>Stores every slider; the city follows each setting by itself.</summary>
    public void SaveSettings()
    {
        UpdateSensitivity();
        UpdateRenderResolution();
        UpdateTrafficDensity();
    }

    /// <summary>Every setting back to its first value, then saved.</summary>
    public void ResetSettings()
    {
        sensitivity.Set(ProfileKeys.CameraSens.Initial);
        // The player hears the reset, whether or not the slider raised its change.
        volume.Set(ProfileKeys.Volume.Initial);
        SetSlider(sensSlider, ProfileKeys.CameraSens.Initial);
        SetSlider(volumeSlider, ProfileKeys.Volume.Initial);
        TrafficDensitySetting.Current.Store(ProfileKeys.StartingTrafficDenisty);
        SetSlider(trafficSlider, TrafficSliderDefault);
        ProfileKeys.Resolution.Set(ProfileKeys.Resolution.Initial);
        SetSlider(resolutionSlider, ProfileKeys.Resolution.Initial);
        SaveSettings();
    }

    /// <summary>Shows the dialog with the focus on its first slider.</summary>
    public void Open()
    {
        if (panel is null || panel.activeSelf)
            return;
        panel.SetActive(true);
        PlayDialogOpen();
        sensSlider?.Select();
    }

    /// <summary>Hides the dialog (its close button, Esc or pad B, or after saving).</summary>
    public void Close()
    {
        if (panel is not null && panel.activeSelf)
            panel.SetActive(false);
        CloseDialog();
    }

    /// <summary>Save, then close: what the save button does.</summary>
    public void SaveAndClose()
    {
        SaveSettings();
        Close();
    }

    public void PlayDialogOpen() => GeneralAudioManager.Instance?.PlayDialogOpeningAudio();

    public void CloseDialog()
    {
        GeneralAudioManager.Instance?.PlayDialogClosingAudio();
        Closed?.Invoke();
    }

    static void SetSlider(Slider? slider, float value)
    {
        if (slider is not null)
            slider.value = value;
    }

    static void ApplyResolution(float scale) => GameRuntime.RequireCurrent().Rendering.RenderScale = scale;
}
