using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Audio;
using Bluelight.Game.Core.City;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Population;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Frontend;

/// <summary>
/// Look sensitivity, master volume, traffic density and render resolution, each kept in the
/// profile. Volume and resolution apply as their sliders move; saving applies sensitivity to the
/// running city and stores the traffic density, which the city's traffic follows. The component
/// sits on an object that stays active so that the stored values are read and first written when
/// the dialog is created; <see cref="panel"/> is what opens and closes.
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

    protected override void Awake()
    {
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
    }

    protected override void OnDisable()
    {
        if (volumeSlider is not null)
            volumeSlider.onValueChanged -= OnVolumeMoved;
        if (sensSlider is not null)
            sensSlider.onValueChanged -= OnSensitivityMoved;
        if (resolutionSlider is not null)
            resolutionSlider.onValueChanged -= OnResolutionMoved;
    }

    void OnVolumeMoved(float _) => UpdateVolume();

    void OnSensitivityMoved(float _) => UpdateSensitivity();

    void OnResolutionMoved(float _) => UpdateRenderResolution();

    void ReadVolume()
    {
        if (ProfileKeys.Volume.IsPresent)
        {
            SetSlider(volumeSlider, ProfileKeys.Volume.Get());
            ApplyVolume(volumeSlider?.value ?? ProfileKeys.Volume.Get());
        }
        else
        {
            ProfileKeys.Volume.Set(ProfileKeys.Volume.Initial);
            SetSlider(volumeSlider, ProfileKeys.Volume.Initial);
            MGameManager.Instance.volume = ProfileKeys.Volume.Initial;
        }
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

    void ReadSensitivity() => SetSlider(sensSlider, ProfileKeys.CameraSens.GetOrCreate());

    /// <summary>The volume slider moved: stored, heard at once, and kept by the session for scene changes.</summary>
    public void UpdateVolume()
    {
        if (volumeSlider is null)
            return;
        ProfileKeys.Volume.Set(volumeSlider.value);
        ApplyVolume(volumeSlider.value);
    }

    public void UpdateSensitivity()
    {
        if (sensSlider is not null)
            ProfileKeys.CameraSens.Set(sensSlider.value);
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

    /// <summary>Stores every slider; in the city the officer's camera takes the new sensitivity at once (the traffic follows its density by itself).</summary>
    public void SaveSettings()
    {
        UpdateSensitivity();
        UpdateRenderResolution();
        UpdateTrafficDensity();
        if (SceneManager.activeSceneName != SceneNames.MainPlay)
            return;
        var city = TessikController.manager;
        if (!city.Exists())
            return;
        if (city.playerCamera.Exists() && city.playerCamera.GetComponent<OrbitCamera>() is { } orbit)
        {
            var s = ProfileKeys.CameraSens.Get();
            orbit.lookSensitivity = new Vector2(s, s);
        }
    }

    /// <summary>Every setting back to its first value, then saved.</summary>
    public void ResetSettings()
    {
        ProfileKeys.CameraSens.Set(ProfileKeys.CameraSens.Initial);
        SetSlider(sensSlider, ProfileKeys.CameraSens.Initial);
        ProfileKeys.Volume.Set(ProfileKeys.Volume.Initial);
        SetSlider(volumeSlider, ProfileKeys.Volume.Initial);
        // The player hears the reset, whether or not the slider raised its change.
        ApplyVolume(ProfileKeys.Volume.Initial);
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

    static void ApplyVolume(float volume)
    {
        AudioListener.volume = volume;
        MGameManager.Instance.volume = volume;
    }

    static void ApplyResolution(float scale) => GameRuntime.RequireCurrent().Rendering.RenderScale = scale;
}
