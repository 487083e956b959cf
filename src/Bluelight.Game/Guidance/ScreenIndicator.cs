using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;

namespace Bluelight.Game.Guidance;

/// <summary>
/// A HUD pointer at a mission target, made by the city controller from its template. It takes one
/// colour while the target is in view and another while it sticks to the edge, and removes itself
/// once the target is gone.
/// </summary>
public sealed class ScreenIndicator : EdgePointer
{
    public Color onScreenColor = Color.White;
    public Color offScreenColor = Color.White;
    public Image? IndicatorImage;

    /// <summary>The picture given with the target, if any.</summary>
    public Texture2D? enemySprite;

    bool onScreenColorChanged;
    bool offScreenColorChanged;

    public void SetValues(Camera? camera, Transform target)
    {
        cam = camera;
        Aim(target);
    }

    public void SetValues(Camera? camera, Transform target, Texture2D sprite)
    {
        enemySprite = sprite;
        if (IndicatorImage is not null)
            IndicatorImage.sprite = sprite;
        SetValues(camera, target);
    }

    protected override void OnTargetGone() => Destroy(gameObject);

    // Each colour is written once when the state flips, so anything else tinting the image meanwhile is left alone.
    protected override void OnPlaced(bool onScreen)
    {
        if (onScreen)
        {
            if (onScreenColorChanged)
                return;
            onScreenColorChanged = true;
            offScreenColorChanged = false;
            Paint(onScreenColor);
        }
        else
        {
            if (offScreenColorChanged)
                return;
            offScreenColorChanged = true;
            onScreenColorChanged = false;
            Paint(offScreenColor);
        }
    }

    void Paint(Color color)
    {
        if (IndicatorImage is not null)
            IndicatorImage.color = color;
    }
}
