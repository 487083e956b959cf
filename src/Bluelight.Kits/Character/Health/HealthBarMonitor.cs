using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Kits.Character;

/// <summary>Keeps a horizontal fill image at the bound <see cref="Health"/>'s fraction, shading from the low colour to the full one.</summary>
public sealed class HealthBarMonitor : Behaviour
{
    public Health? health;

    /// <summary>The bar; the image on this object when unset.</summary>
    public Image? fill;

    public Color fullColor = new(0.2f, 0.8f, 0.3f);

    public Color lowColor = new(0.9f, 0.2f, 0.15f);

    protected override void Start()
    {
        fill ??= GetComponent<Image>();
        if (fill is not null)
            fill.fill = ImageFill.Horizontal;
        Refresh();
    }

    protected override void LateUpdate() => Refresh();

    void Refresh()
    {
        if (fill is null)
            return;
        var fraction = health.Exists() ? health.Fraction : 0f;
        fill.fillAmount = fraction;
        fill.color = Color.Lerp(lowColor, fullColor, fraction);
    }
}
