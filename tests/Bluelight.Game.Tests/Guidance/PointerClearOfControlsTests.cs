/*
 * Sweeps a mission pointer along the left and right rims of a running city's HUD and checks that
 * its pin covers no button and not the minimap. For each height the target is put on a camera ray
 * aimed past the side of the screen, one engine step lets the pointer follow, and the screen
 * rectangles are compared. The city must also finish without a logged error.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.Guidance;
using Bluelight.Game.Tests.Missions;

namespace Bluelight.Game.Tests.Guidance;

/// <summary>Mission pointers on the city's own HUD keep off its buttons and its minimap, wherever a target lies off screen.</summary>
public sealed class PointerClearOfControlsTests
{
    /// <summary>
    /// Strict comparisons, so rectangles that merely share an edge do not overlap and a pin may
    /// touch a button.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    [Theory]
    [InlineData(-0.6f)]
    [InlineData(1.6f)]
    public void APointerOnTheRimSitsOnNoButtonAndNotOnTheMinimap(float screensAcross)
    {
        using var city = new MissionCity();
        var game = city.Game;
        var hud = city.Hub.playerControls!;
        var minimap = GameObject.Find(CityMapPrefab.MinimapName)!.transform.parent!.GetComponent<RectTransform>()!;
        var target = new GameObject("Suspect").transform;
        CityGuidance.Instance!.InitScreenIndicator(target);
        var pointer = CityGuidance.Instance.tempIndicator!.GetComponent<ScreenIndicator>()!;
        var camera = city.Hub.GetCurrentActiveCamera()!;
        var screen = game.Runtime.Ui.ScreenSize;

        for (var height = 0f; height <= 1f; height += 0.05f)
        {
            // A factor of -0.6 aims 0.6 screen widths past the left edge and 1.6 the same distance
            // past the right one, so the target stays out of view at each height.
            var ray = camera.ScreenPointToRay(new Vector2(screensAcross * screen.X, height * screen.Y));
            target.position = ray.GetPoint(40f);
            game.Host.Step();

            var pin = pointer.indicator!.screenRect;
            Assert.False(pointer.isOnScreen);
            foreach (var button in hud.GetComponentsInChildren<Button>())
                Assert.False(Overlap(pin, button.rectTransform.screenRect), $"the pin at {pin} lies on {button.name} ({height:0.00} of the height)");
            Assert.False(Overlap(pin, minimap.screenRect), $"the pin at {pin} lies on the minimap ({height:0.00} of the height)");
        }
        Assert.Equal(0, game.Host.ErrorCount);
    }
}
