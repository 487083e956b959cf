/*
 * Checks how clicks on the full map set and clear the destination, and how the guide pointer
 * follows. The constructor opens the map, and the tests then touch it at ground positions that the
 * rig turns into screen points. Results are read from the marker, the guide, the route and the
 * logged messages, which tell a click from a drag.
 */
using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Tests.Guidance;

public sealed class GuidanceIconTests : IDisposable
{
    readonly MapRig rig = new();

    public GuidanceIconTests() => rig.Open();

    [Fact]
    public void AClickFarFromThePlayerPutsTheDestinationOnTheGroundThereAndRoutesToIt()
    {
        rig.Touch(new Vector3(120f, 0f, -80f));

        Assert.True(rig.Destination.activeSelf);
        AssertAt(new Vector3(120f, 0f, -80f));
        Assert.Same(rig.Destination.transform, rig.Guide.target);
        Assert.Same(rig.Destination.transform, rig.Route.EndTransform);
        Assert.Contains("Mouse clicked", rig.Logs.Messages);
    }

    [Fact]
    public void ATapTwentyNineUnitsFromThePlayerTakesTheDestinationAway()
    {
        rig.Touch(new Vector3(150f, 0f, 0f));
        Assert.True(rig.Destination.activeSelf);

        // This tap is close enough to the player to mean "no destination" rather than a new one.
        rig.Touch(new Vector3(0f, 0f, 29f));

        Assert.False(rig.Destination.activeSelf);
        // Clearing only hides the marker; it keeps its last position.
        AssertAt(new Vector3(150f, 0f, 0f));
        Assert.False(rig.Route.minimapRoute!.IsDrawn);
    }

    [Fact]
    public void ADragNeitherSetsNorClearsTheDestinationWhileAShakeUnderFivePixelsStillClicks()
    {
        rig.Touch(new Vector3(150f, 0f, 0f));
        // A move of (3, 3) is about 4.2 pixels long, so it still counts as a click, and 10 units
        // from the player that click clears the destination.
        rig.Touch(new Vector3(0f, 0f, 10f), drag: new Vector2(3f, 3f));
        Assert.False(rig.Destination.activeSelf);
        // The destination is put back so that the two drags below have something to leave alone.
        rig.Touch(new Vector3(150f, 0f, 0f));
        var clicks = rig.Logs.Messages.Count(m => m == "Mouse clicked");

        rig.Touch(new Vector3(-200f, 0f, 200f), drag: new Vector2(40f, -25f));
        // Six pixels is already a drag; read as a click, this touch 5 units from the player would
        // have cleared the destination.
        rig.Touch(new Vector3(0f, 0f, 5f), drag: new Vector2(0f, 6f));

        Assert.True(rig.Destination.activeSelf);
        AssertAt(new Vector3(150f, 0f, 0f));
        Assert.Equal(clicks, rig.Logs.Messages.Count(m => m == "Mouse clicked"));
        Assert.Equal(2, rig.Logs.Messages.Count(m => m == "Mouse drag started"));
        Assert.Equal(2, rig.Logs.Messages.Count(m => m == "Mouse released after dragging"));
        Assert.False(rig.Guidance.isDragging);
    }

    [Fact]
    public void ThePointerHidesWhileTheMapIsOpenAndComesBackOnCloseOnlyWithADestination()
    {
        // The map was opened by the constructor and no destination has been set, so closing it
        // must not bring up the pointer.
        rig.LargeMap.CloseLargeMap();
        rig.Host.Step();
        Assert.False(rig.Guide.gameObject.activeSelf);

        rig.Open();
        rig.Touch(new Vector3(150f, 0f, 0f));
        Assert.False(rig.Guide.gameObject.activeSelf);
        rig.LargeMap.CloseLargeMap();
        rig.Host.Step();
        Assert.True(rig.Guide.gameObject.activeSelf);

        rig.Open();
        Assert.False(rig.Guide.gameObject.activeSelf);
    }

    [Fact]
    public void APressOutsideTheMapIsNotAClick()
    {
        // The stretched map loses 200 units of height, which leaves the press at y = 20 outside
        // it. Touch is no use here because it aims at points of the map.
        rig.FullMap.GetComponent<Bluelight.Engine.UI.RectTransform>()!.sizeDelta = new Vector2(0f, -200f);
        rig.Host.Step();
        rig.Host.Runtime.Input.SetMousePosition(new Vector2(640f, 20f));
        rig.Host.ScriptedInput.SetButton(MouseButton.Left, true);
        rig.Host.Step();
        rig.Host.ScriptedInput.SetButton(MouseButton.Left, false);
        rig.Host.Step();

        Assert.DoesNotContain("Mouse clicked", rig.Logs.Messages);
        Assert.False(rig.Destination.activeSelf);
    }

    void AssertAt(Vector3 expected)
    {
        var placed = rig.Destination.transform.position;
        Assert.True(Vector3.Distance(expected, placed) < 0.01f, $"placed at {placed}");
    }

    public void Dispose() => rig.Dispose();
}
