using System.Collections;

namespace Bluelight.Game.Frontend.Sets;

// The sets know this behaviour by its lower-case name.
#pragma warning disable CS8981
/// <summary>A short camera shot over the interface: it hides the canvas while it runs, and <see cref="sceenoff"/> hands back to the canvas after 2 s of real time.</summary>
public sealed class dogcammanger : Behaviour
#pragma warning restore CS8981
{
    public const float HandBackSeconds = 2f;

    public static dogcammanger? inst
    {
        get => current.Value;
        set => current.Value = value;
    }

    static readonly RuntimeSlot<dogcammanger?> current = new();

    public GameObject? canv;

    protected override void OnEnable()
    {
        inst = this;
        canv?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (inst == this)
            inst = null;
    }

    public void sceenoff() => StartCoroutine(HandBack());

    IEnumerator HandBack()
    {
        yield return new WaitForSecondsRealtime(HandBackSeconds);
        canv?.SetActive(true);
        gameObject.SetActive(false);
    }
}
