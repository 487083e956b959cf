using Bluelight.Engine.UI;
using Bluelight.Game.City;

namespace Bluelight.Game.Police.Pursuit;

/// <summary>
/// The busted bar (the cop meter's "Busted" object): shown when busting starts, it fills while the
/// cop meter says busting and drains otherwise; full, it raises <see cref="Full"/> and hides, and
/// emptied it hides too.
/// </summary>
public sealed class BustedBar : Behaviour
{
    public Image? bustedBar;

    /// <summary>Fill a second: four seconds on the bumper busts.</summary>
    public float bustedSpeed = 0.25f;

    public float fill;

    public event Action? Full;

    protected override void OnEnable() => Draw();

    protected override void Update()
    {
        var step = bustedSpeed * Time.deltaTime;
        if (CopMeter.Instance is { isBusting: true })
        {
            fill += step;
            if (fill >= 1f)
            {
                fill = 0f;
                Draw();
                gameObject.SetActive(false);
                Full?.Invoke();
                return;
            }
        }
        else
        {
            fill -= step;
            if (fill <= 0f)
            {
                fill = 0f;
                gameObject.SetActive(false);
            }
        }
        Draw();
    }

    void Draw()
    {
        if (bustedBar is not null)
            bustedBar.fillAmount = fill;
    }
}
