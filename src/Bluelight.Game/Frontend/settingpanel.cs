using Bluelight.Engine.UI;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Core.Settings;

namespace Bluelight.Game.Frontend;

#pragma warning disable CS8981 // the game's own name for it
/// <summary>
/// The simpler volume panel: one slider for the master volume, remembered under its own key. It
/// opens at the volume last set here (else the one playing), and what it sets is heard at once and
/// kept for the run, so the next scene change does not undo it.
/// </summary>
public sealed class settingpanel : Behaviour
#pragma warning restore CS8981
{
    public Slider? voulmeslider;

    static MasterVolume Volume => PlayerSettings.Current.Volume;

    protected override void OnEnable()
    {
        if (voulmeslider is null)
            return;
        voulmeslider.value = ProfileKeys.SimpleVolume.IsPresent ? ProfileKeys.SimpleVolume.Get() : Volume.Value;
        voulmeslider.onValueChanged += OnMoved;
        Volume.Hear(voulmeslider.value);
    }

    protected override void OnDisable()
    {
        if (voulmeslider is not null)
            voulmeslider.onValueChanged -= OnMoved;
    }

    void OnMoved(float _) => volumesetting();

    public void volumesetting()
    {
        if (voulmeslider is null)
            return;
        Volume.Hear(voulmeslider.value);
        ProfileKeys.SimpleVolume.Set(voulmeslider.value);
    }
}
