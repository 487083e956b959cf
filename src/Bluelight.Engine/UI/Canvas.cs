namespace Bluelight.Engine.UI;

/// <summary>
/// The root of a user interface drawn over the 3D view. Canvases draw in <see cref="sortingOrder"/>
/// (higher on top); widgets inside draw in hierarchy order.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public int sortingOrder;

    /// <summary>
    /// Whether the arrows, a pad and Enter move among and work its selectables. A play HUD turns
    /// it off, so that keys meant for driving or shooting never work its buttons.
    /// </summary>
    public bool navigation = true;

    /// <summary>Reference pixels to screen pixels, balanced between width and height.</summary>
    public static float ScaleFor(float screenWidth, float screenHeight) =>
        MathF.Sqrt(screenWidth / ReferenceWidth * (screenHeight / ReferenceHeight));

    protected internal override void OnEnable() => GameRuntime.Current?.Ui.Register(this);

    protected internal override void OnDisable() => GameRuntime.Current?.Ui.Unregister(this);
}
