/*
 * Looks up the three fighting buttons under the player controls, then enters and leaves every
 * vehicle mode that has a control set. The same check runs in two scenes, because each brings its
 * own controls.
 */
using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Combat;
using Bluelight.Game.Core;
using Bluelight.Game.Scenes;

namespace Bluelight.Game.Tests.Combat;

/// <summary>The fighting buttons belong to the officer on foot: they show with his controls and go while he drives anything.</summary>
public sealed class CombatButtonsTests
{
    static readonly string[] names = [CombatButtons.FireballButtonName, CombatButtons.SpiritBombButtonName, CombatButtons.ScopeButtonName];

    [Theory]
    [InlineData(GameScenes.Yard)]
    [InlineData(SceneNames.MainPlay)]
    public void TheFightingButtonsShowOnlyOnFoot(string scene)
    {
        using var game = new GameFixture(scene);
        game.WaitForScene(scene, maxFrames: 900);
        var city = TessikController.manager!;
        // Resolved once and held, so the same objects are checked while hidden and after they
        // return.
        var buttons = names.Select(name => city.playerControls!.transform.FindDeep(name)!.gameObject).ToArray();
        Assert.All(buttons, button => Assert.True(button.activeInHierarchy, button.name));

        var vehicle = new GameObject("Vehicle").transform;
        foreach (var mode in Enum.GetValues<PlayerMode>().Where(mode => mode != PlayerMode.OnFoot && city.modes[mode].controls is not null))
        {
            city.EnterMode(mode, vehicle);
            // Tests activeInHierarchy, as a button also disappears when only a parent is switched
            // off.
            Assert.All(buttons, button => Assert.False(button.activeInHierarchy, $"{button.name} in {mode}"));
            city.LeaveMode();
            Assert.All(buttons, button => Assert.True(button.activeInHierarchy, $"{button.name} back from {mode}"));
        }
    }
}
