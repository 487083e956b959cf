/*
 * Checks the sniper view from the officer's side: entering and leaving it, what it hides and
 * shows, and where a scoped shot lands. The tests put a weapon in hand through Equip, then open
 * the scope with its key or by calling Enter. They read the result from the on-foot camera, the
 * rifle's renderer and the HUD. Scope and camera belong together here, since the scope changes
 * that camera's field of view and must give it back.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Characters;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Combat.Sniper;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Combat.Sniper;

/// <summary>The sniper view: the scope with the rifle in hand, its zoom, its HUD and where its shots go.</summary>
public sealed class SniperScopeTests : YardFixture
{
    SniperScope Scope => Officer.GetComponent<SniperScope>()!;

    Camera View => City.modes[PlayerMode.OnFoot].camera!;

    /// <summary>
    /// The weapon in hand is read from the inventory right after this, so two frames are run to let
    /// the change of weapon finish.
    /// </summary>
    void Equip(int slot)
    {
        Officer.GetComponent<EquipWeaponAbility>()!.Equip(slot);
        StepFrames(2);
    }

    [Fact]
    public void WithTheRifleZLooksThroughTheScopeAndZAgainComesBack()
    {
        Equip(OfficerTemplates.RifleSlot);
        var rifle = Officer.GetComponent<Inventory>()!.Current!.GetComponent<MSniperRifle>()!;
        // Kept from before the first tap, so that leaving can be checked against the view the
        // player really had.
        var fieldOfView = View.fieldOfView;

        Tap(SniperScope.ToggleKey);
        StepFrames(2);

        Assert.True(Scope.IsScoped);
        Assert.Equal(SniperScope.ScopeFieldOfView, View.fieldOfView);
        Assert.True(rifle.isRenderOff);
        Assert.False(rifle.sniperRenderer!.enabled);
        Assert.True(GameObject.Find(SniperHud.CanvasName)!.activeSelf);
        Assert.False(City.playerControls!.activeSelf);
        // The camera has moved to the officer's eyes, within half a metre, and not merely zoomed
        // from behind him.
        Assert.True(Vector3.Distance(View.transform.position, Officer.GetComponent<ThirdPersonController>()!.EyePosition) < 0.5f);

        Tap(SniperScope.ToggleKey);
        StepFrames(2);

        Assert.False(Scope.IsScoped);
        Assert.Equal(fieldOfView, View.fieldOfView, 1);
        Assert.True(rifle.sniperRenderer.enabled);
        Assert.True(City.playerControls.activeSelf);
    }

    [Fact]
    public void ThePistolHasNoScope()
    {
        Equip(OfficerTemplates.PistolSlot);
        Tap(SniperScope.ToggleKey);
        // The key is the same as for the rifle, so the weapon in hand must be what refuses it.
        Assert.False(Scope.IsScoped);
    }

    [Fact]
    public void AScopedShotGoesWhereTheCrossIs()
    {
        Equip(OfficerTemplates.RifleSlot);
        // Twenty-five metres ahead, this side of the cover wall, a little off where the officer faced.
        var walker = Walker(Officer.transform.position + new Vector3(3f, 0f, 25f));
        Host.Step();
        Assert.True(Scope.Enter());
        // A direction from the camera to a point 1.3 metres up the walker, not a position. It is
        // worked out after Enter because the scope moves the camera.
        var toChest = walker.transform.position + Vector3.UnitY * 1.3f - View.transform.position;
        Scope.LookAt(toChest);
        // Lets the camera turn to the new direction before the shot is fired.
        StepFrames(2);
        var weapon = Officer.GetComponent<Inventory>()!.Current!;
        weapon.data = weapon.data with { Spread = 0f };

        Assert.True(weapon.Fire());

        // The walker starts with 100 health, so anything less means the shot reached it.
        Assert.True(walker.GetComponent<Health>()!.CurrentHealth < 100f, "the shot missed the cross");
    }

    // Zoomed past 25° the rifle's model is hidden, wider it shows, at exactly 25° it stays as it was.
    [Theory]
    [InlineData(24f, false, true)]
    [InlineData(26f, true, false)]
    [InlineData(25f, true, true)]
    [InlineData(25f, false, false)]
    public void TheRifleModelHidesOnlyWhenZoomedIn(float fieldOfView, bool hiddenBefore, bool hiddenAfter)
    {
        Equip(OfficerTemplates.RifleSlot);
        var rifle = Officer.GetComponent<Inventory>()!.Current!.GetComponent<MSniperRifle>()!;
        Assert.True(Scope.Enter());
        Scope.Leave();
        // The starting state and the zoom are set by hand after the scope is left, and one step
        // then applies the rule. The rows for 24 and 26 start from the opposite state, so they
        // pass only if the step really changes it. The two rows for 25 must come out as they went
        // in.
        rifle.isRenderOff = hiddenBefore;
        View.fieldOfView = fieldOfView;
        Host.Step();
        Assert.Equal(hiddenAfter, rifle.isRenderOff);
    }
}
