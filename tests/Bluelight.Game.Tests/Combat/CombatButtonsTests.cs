using Bluelight.Game.City;
using Bluelight.Game.Combat;
using Bluelight.Game.Core;
using Bluelight.Game.Scenes;

namespace Bluelight.Game.Tests.Combat;

/// <summary>The on-foot controls of the yard and the city carry the fighting buttons.</summary>
public sealed class CombatButtonsTests
{
    [Theory]
    [InlineData(GameScenes.Yard)]
    [InlineData(SceneNames.MainPlay)]
    public void TheOnFootControlsHaveTheFightingButtons(string scene)
    {
        using var game = new GameFixture(scene);
        game.WaitForScene(scene, maxFrames: 900);
        var controls = TessikController.manager!.playerControls!.transform;
        foreach (var name in new[] { CombatButtons.FireballButtonName, CombatButtons.SpiritBombButtonName, CombatButtons.ScopeButtonName })
            Assert.NotNull(controls.FindDeep(name));
    }
}
