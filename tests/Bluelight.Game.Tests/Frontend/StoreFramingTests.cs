/*
 * Measures on screen how far each weapon model reaches while the turntable goes round. The test
 * opens the weapon screen, takes the inner edges of the two arrow buttons as limits, then projects
 * the corners of the model's bounding box through the menu camera at each step. Box corners reach
 * at least as far as the mesh, so the check errs on the strict side.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Frontend;

namespace Bluelight.Game.Tests.Frontend;

/// <summary>Each gun in the store turns on its stand midway between the arrows, never reaching under either.</summary>
public sealed class StoreFramingTests
{
    const float TurnStep = 10f;

    [Fact]
    public void EveryGunStaysBetweenTheArrowsThroughAWholeTurn()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        MenuWalk.ToCharacters(game.Host);
        MenuWalk.ToWeapons(game.Host);
        // Lets the move to the weapon screen finish, since camera and button positions are read
        // only once or projected from here on.
        game.Host.StepSeconds(2);
        var camera = MenuController.Instance!.characterSelection!.mainCamera!;
        var ui = game.Runtime.Ui;
        var left = ui.FindWidget(WeaponScreenPrefab.PreviousButtonName)!.rectTransform.screenRect.xMax;
        var right = ui.FindWidget(WeaponScreenPrefab.NextButtonName)!.rectTransform.screenRect.x;
        var turntable = GameObject.Find("WeaponTurntable")!.transform;

        foreach (var weapon in FrontendCatalogue.Weapons)
        {
            // Inactive renderers are included so that guns other than the selected one can be
            // measured too.
            var model = turntable.Find(weapon.Gun.Name)!.GetComponentInChildren<MeshRenderer>(includeInactive: true)!;
            var bounds = model.mesh!.bounds;
            for (var angle = 0f; angle < 360f; angle += TurnStep)
            {
                // Thirty-six turns of 10° add up to 360°, which leaves the table where it began
                // for the next gun.
                turntable.Rotate(new Vector3(TurnStep, 0f, 0f));
                var (from, to) = (float.MaxValue, float.MinValue);
                foreach (var corner in Corners(bounds))
                {
                    // Corners are in mesh space, so they go to world space first and then to
                    // pixels; only the horizontal position matters.
                    var x = camera.WorldToScreenPoint(model.transform.TransformPoint(corner)).X;
                    (from, to) = (MathF.Min(from, x), MathF.Max(to, x));
                }
                Assert.True(from > left && to < right, $"{weapon.Gun.Name} turned {angle}° spans {from:0}..{to:0} px, the arrows leave {left:0}..{right:0}");
            }
        }
    }

    static IEnumerable<Vector3> Corners(Bounds bounds)
    {
        // The three low bits of i pick the sign on x, y and z: i = 5 gives (+, -, +), and 0 to 7
        // cover all eight corners.
        for (var i = 0; i < 8; i++)
            yield return bounds.center + bounds.extents * new Vector3((i & 1) == 0 ? -1f : 1f, (i & 2) == 0 ? -1f : 1f, (i & 4) == 0 ? -1f : 1f);
    }
}
