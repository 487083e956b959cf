using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;

namespace Bluelight.Game.Frontend;

#pragma warning disable CS8981 // the game's own name for it
/// <summary>
/// The simpler volume panel: one slider for the master volume, kept under its own key. It opens at
/// the volume last set here (else the session's), so showing it never jumps the sound, and the
/// session keeps what it sets, so the next scene change does not undo it.
/// </summary>
public sealed class settingpanel : Behaviour
#pragma warning restore CS8981
{
    public Slider? voulmeslider;

    protected override void OnEnable()
    {
        if (voulmeslider is null)
            return;
        voulmeslider.value = ProfileKeys.SimpleVolume.IsPresent ? ProfileKeys.SimpleVolume.Get() : MGameManager.Instance.volume;
        voulmeslider.onValueChanged += OnMoved;
        AudioListener.volume = voulmeslider.value;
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
        AudioListener.volume = voulmeslider.value;
        MGameManager.Instance.volume = voulmeslider.value;
        ProfileKeys.SimpleVolume.Set(voulmeslider.value);
    }
}
