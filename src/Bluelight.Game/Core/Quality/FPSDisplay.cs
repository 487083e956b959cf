using Bluelight.Engine.UI;

namespace Bluelight.Game.Core.Quality;

/// <summary>
/// The screen's size over the average frame rate since the display started. The text is rebuilt
/// only when one of the numbers changes, so a steady frame rate costs no string a frame.
/// </summary>
public sealed class FPSDisplay : Behaviour
{
    public const string Suffix = " FPS";

    /// <summary>Its own label when not set.</summary>
    public Label? fpsText;

    AverageFrameRate measure;
    int shownWidth = -1;
    int shownHeight = -1;
    int shownRate = -1;

    protected override void Awake() => fpsText ??= GetComponent<Label>();

    protected override void Start() => measure.Restart();

    protected override void Update()
    {
        if (fpsText is null)
            return;
        var screen = GameRuntime.RequireCurrent().Ui.ScreenSize;
        var width = (int)screen.X;
        var height = (int)screen.Y;
        var rate = (int)measure.Read();
        if (width == shownWidth && height == shownHeight && rate == shownRate)
            return;
        shownWidth = width;
        shownHeight = height;
        shownRate = rate;
        fpsText.text = $"{width}x{height}\n{rate}{Suffix}";
    }
}
