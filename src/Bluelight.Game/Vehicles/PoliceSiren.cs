namespace Bluelight.Game.Vehicles;

/// <summary>
/// A police car's siren: while on, the light bar's red and blue halves flash in turn and the wail
/// loops. The flashing is a repeating call a few times a second, not a per-frame job.
/// </summary>
public sealed class PoliceSiren : Behaviour
{
    public const float FlashSeconds = 0.22f;

    public GameObject? redLight;
    public GameObject? blueLight;
    public AudioSource? sirenSource;

    bool redOn;

    public bool isOn { get; private set; }

    public void ActiveSiren(bool on)
    {
        if (isOn == on)
            return;
        isOn = on;
        CancelInvoke(nameof(Flash));
        if (on)
        {
            InvokeRepeating(nameof(Flash), 0f, FlashSeconds);
            sirenSource?.Play();
            return;
        }
        sirenSource?.Stop();
        Light(redLight, true);
        Light(blueLight, true);
    }

    protected override void OnDisable() => ActiveSiren(false);

    void Flash()
    {
        redOn = !redOn;
        Light(redLight, redOn);
        Light(blueLight, !redOn);
    }

    static void Light(GameObject? light, bool on)
    {
        if (light.Exists() && light.activeSelf != on)
            light.SetActive(on);
    }
}
