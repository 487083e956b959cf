using Bluelight.Engine.UI;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Core.Settings;

namespace Bluelight.Game.Frontend;

/// <summary>
/// The simpler volume panel: one slider for the master volume, remembered under its own key. It
/// opens at the volume last set here (else the one playing), and what it sets is heard at once and
/// kept for the run, so the next scene change does not undo it.
/// </summary>
public sealed class SimpleVolumePanel : Behaviour
{
    public Slider? volumeSlider;

    static MasterVolume Volume => PlayerSettings.Current.Volume;

    protected override void OnEnable()
    {
        if (volumeSlider is null)
            return;
        volumeSlider.value = ProfileKeys.SimpleVolume.IsPresent ? ProfileKeys.SimpleVolume.Get() : Volume.Value;
        volumeSlider.onValueChanged += OnMoved;
        Volume.Hear(volumeSlider.value);
    }

    protected override void OnDisable()
    {
        if (volumeSlider is not null)
            volumeSlider.onValueChanged -= OnMoved;
    }

    void OnMoved(float _) => ApplyVolume();

    public void ApplyVolume()
    {
        if (volumeSlider is null)
            return;
        Volume.Hear(volumeSlider.value);
        ProfileKeys.SimpleVolume.Set(volumeSlider.value);
    }
}
