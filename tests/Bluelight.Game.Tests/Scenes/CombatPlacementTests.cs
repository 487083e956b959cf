/*
 * Loads the real scenes and checks that the parts needed for fighting are in them. Placed lists a
 * scene, a component type and the least number wanted, and each row runs as a test with a fresh
 * GameFixture. A second test looks for the combat buttons under the player's on-foot controls.
 * Both wait up to 900 frames for the scene before looking.
 */
using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.Combat;
using Bluelight.Game.Combat.Damage;
using Bluelight.Game.Combat.Gangsters;
using Bluelight.Game.Combat.Powers;
using Bluelight.Game.Combat.Reactions;
using Bluelight.Game.Combat.Sniper;
using Bluelight.Game.Combat.Targets;
using Bluelight.Game.Core;
using Bluelight.Game.Scenes;

namespace Bluelight.Game.Tests.Scenes;

/// <summary>The scenes place the fights: which components each scene has at work, and how many at least.</summary>
public sealed class CombatPlacementTests
{
    /// <summary>
    /// The numbers are lower bounds, so adding more of a component to a scene breaks nothing, while
    /// removing one below its number does.
    /// </summary>
    public static TheoryData<string, Type, int> Placed => new()
    {
        { GameScenes.Yard, typeof(HitBehvaior), 4 },
        { GameScenes.Yard, typeof(HitReactionWiring), 5 },
        { GameScenes.Yard, typeof(MEnemyAI), 2 },
        { GameScenes.Yard, typeof(GangsterSight), 2 },
        { GameScenes.Yard, typeof(GangsterWiring), 2 },
        { GameScenes.Yard, typeof(MTargetEnemeyAI), 1 },
        { GameScenes.Yard, typeof(MEnemyFOV), 1 },
        { GameScenes.Yard, typeof(EnemyHitBehvaior), 1 },
        { GameScenes.Yard, typeof(VehicleWreck), 1 },
        { GameScenes.Yard, typeof(DeadPlayerAnimator), 1 },
        { GameScenes.Yard, typeof(SpecialPowers), 1 },
        { GameScenes.Yard, typeof(SniperScope), 1 },
        { SceneNames.MainPlay, typeof(DeadPlayerAnimator), 1 },
        { SceneNames.MainPlay, typeof(SpecialPowers), 1 },
        { SceneNames.MainPlay, typeof(SniperScope), 1 },
        { SceneNames.MainPlay, typeof(VehicleWreck), 8 },
        { SceneNames.MainPlay, typeof(HitBehvaior), 1 },
        { SceneNames.MainPlay, typeof(CarDriverBehvaior), 1 },
    };

    [Theory]
    [MemberData(nameof(Placed))]
    public void TheSceneFieldsItsFighters(string scene, Type component, int atLeast)
    {
        using var game = new GameFixture(scene);
        game.WaitForScene(scene, maxFrames: 900);
        game.StepFrames(30);

        // Compares the exact type, so a subclass does not count for its base. Inactive objects
        // count, but those that belong to no scene are left out.
        var found = EngineObject.FindObjectsOfType<Component>(includeInactive: true).Count(c => c.GetType() == component && c.gameObject.scene is not null);

        Assert.True(found >= atLeast, $"{scene} has {found} {component.Name}, wanted at least {atLeast}");
        Assert.Equal(0, game.Runtime.ErrorCount);
    }

    [Theory]
    [InlineData(GameScenes.Yard)]
    [InlineData(SceneNames.MainPlay)]
    public void TheOnFootControlsHaveTheFightingButtons(string scene)
    {
        using var game = new GameFixture(scene);
        game.WaitForScene(scene, maxFrames: 900);
        // Read only after the wait, since the controls are reached through the running scene's
        // manager. The search covers their children alone, so a button placed elsewhere would not
        // be found.
        var controls = TessikController.manager!.playerControls!.transform;
        foreach (var name in new[] { CombatButtons.FireballButtonName, CombatButtons.SpiritBombButtonName, CombatButtons.ScopeButtonName })
            Assert.NotNull(controls.FindDeep(name));
    }
}
