/*
 * Checks that a spin wheel built from stacked, partly filled images shows the colours its layout
 * promises. The test builds the wheel, turns its dial, redraws it, and then walks round the screen
 * in one-degree steps, comparing the front-most image there with the arc lying under that angle.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Frontend;

namespace Bluelight.Game.Tests.Frontend;

public sealed class WheelDialTests : IDisposable
{
    readonly GameFixture game = new(SceneNames.ZqDerby);

    [Theory]
    [InlineData(0f)]
    [InlineData(1.25f)]
    [InlineData(22.5f)]
    [InlineData(44f)]
    [InlineData(90.7f)]
    [InlineData(200f)]
    [InlineData(359.9f)]
    public void The_image_on_top_at_every_angle_has_the_colour_of_the_arc_turned_under_it(float turned)
    {
        var spinner = SpinWheelPrefab.Build(0);
        var dial = spinner.wheel!;
        var layout = dial.layout!;
        dial.angle = turned;
        dial.Redraw();

        for (var screen = 0.5f; screen < WheelLayout.FullTurn; screen += 1f)
        {
            // The turn is subtracted to get back to the wheel's own angle: with 22.5 turned,
            // screen angle 30.5 shows layout angle 8. A negative sector means a divider.
            var sector = layout.SectorAt(screen - turned);
            var expected = sector >= 0 ? layout.Sectors[sector].Colour : dial.dividerColour;
            Assert.True(expected == TopColour(dial.layers, screen), $"at {screen} degrees, turned {turned}");
        }
    }

    // The front-most image whose fill reaches past this angle.
    static Color TopColour(Image[] layers, float screenDegrees)
    {
        // Later images cover earlier ones, so the search starts from the end.
        for (var i = layers.Length - 1; i >= 0; i--)
        {
            var layer = layers[i];
            if (layer.fill == ImageFill.None || layer.fillAmount * WheelLayout.FullTurn > screenDegrees)
                return layer.color;
        }
        return Color.Clear;
    }

    public void Dispose() => game.Dispose();
}
