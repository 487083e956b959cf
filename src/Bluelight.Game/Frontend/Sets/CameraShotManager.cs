using System.Collections;

namespace Bluelight.Game.Frontend.Sets;

/// <summary>A short camera shot over the interface: it hides the canvas while it runs, and <see cref="ScreenOff"/> hands back to the canvas after 2 s of real time.</summary>
public sealed class CameraShotManager : Behaviour
{
    public const float HandBackSeconds = 2f;

    public static CameraShotManager? Instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    static readonly RuntimeSlot<CameraShotManager?> current = new();

    public GameObject? canvas;

    protected override void OnEnable()
    {
        Instance = this;
        canvas?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void ScreenOff() => StartCoroutine(HandBack());

    IEnumerator HandBack()
    {
        yield return new WaitForSecondsRealtime(HandBackSeconds);
        canvas?.SetActive(true);
        gameObject.SetActive(false);
    }
}
