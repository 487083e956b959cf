using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;

namespace Bluelight.Game.City;

/// <summary>
/// The good-cop/bad-cop meter on the HUD, the busting bar and badge, and the count of people the
/// player's car has hit. One per city scene, on the hub.
/// </summary>
public sealed class CopMeter : Behaviour
{
    static readonly Color GoodCopColor = new(0f, 110f / 255f, 1f, 0.8f);
    static readonly Color BadCopColor = new(1f, 0f, 0f, 1f);

    static readonly RuntimeSlot<CopMeter?> slot = new();

    /// <summary>The cop meter of the loaded city.</summary>
    public static CopMeter? Instance { get => slot.Value; private set => slot.Value = value; }

    public float goodCop = 1f;
    public float badCop;
    public Image? bar;
    public Image? badge;
    public Texture2D? normalBadge;
    public Texture2D? goodBadge;
    public Texture2D? badBadge;

    public GameObject? bustingBar;
    public GameObject? bustedObj;
    public bool isBusting;
    public int normalPeopleKilled;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Moves the meter; no clamping, the fill shows what is past the ends as empty or full.</summary>
    public void UpdateCopBar(float value)
    {
        goodCop += value;
        badCop -= value;
        var good = badCop <= goodCop;
        if (bar is not null)
        {
            bar.color = good ? GoodCopColor : BadCopColor;
            bar.fillAmount = good ? goodCop : badCop;
        }
        if (badge is not null)
            badge.sprite = good ? goodBadge : badBadge;
    }

    public void Busting(bool b)
    {
        isBusting = b;
        if (b)
            ActiveBusted();
    }

    public void ActiveBusted()
    {
        if (bustedObj.Exists())
            bustedObj.SetActive(true);
    }

    /// <summary>The player's car hit someone; the pursuit resets the count when it ends.</summary>
    public void StartTimer() => normalPeopleKilled += 1;
}
