using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Core;
using Bluelight.Game.Frontend.Sets;

namespace Bluelight.Game.Tests.Frontend;

public class SetBehaviourTests
{
    [Fact]
    public void The_store_camera_glides_to_its_target_without_passing_it_and_then_sits_on_it()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        var spot = new GameObject("Spot").transform;
        spot.position = new Vector3(10f, 0f, 0f);
        var camera = new GameObject("StoreCamera").AddComponent<StoreCamera>();
        camera.targets.Add(spot);
        camera.check_cam(0);

        var last = float.MaxValue;
        for (var second = 0; second < 60; second++)
        {
            game.Host.StepSeconds(1);
            var x = camera.transform.position.X;
            Assert.InRange(x, 0f, 10f);
            Assert.True(10f - x <= last, "the camera never drifts back");
            last = 10f - x;
        }
        Assert.Equal(spot.position, camera.transform.position);
    }

    [Fact]
    public void The_intro_cuts_from_the_third_camera_to_the_first_every_four_seconds_and_gives_back_the_interface()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        var cams = new[] { Cam("Cam1", false), Cam("Cam2", false), Cam("Cam3", true) };
        var canvas = new GameObject("IntroCanvas");
        var intro = new GameObject("Intro");
        intro.SetActive(false);
        var cuts = intro.AddComponent<IntroCameraCuts>();
        (cuts.cam1, cuts.cam2, cuts.cam3, cuts.canvas) = (cams[0], cams[1], cams[2], canvas);
        intro.SetActive(true);
        game.Host.Step();
        Assert.False(canvas.activeSelf);

        foreach (var (first, second, third, interfaceShown) in new[] { (false, true, false, false), (true, false, false, false), (false, false, false, true) })
        {
            game.Host.StepSeconds(IntroCameraCuts.CutSeconds);
            Assert.Equal((first, second, third, interfaceShown), (cams[0].activeSelf, cams[1].activeSelf, cams[2].activeSelf, canvas.activeSelf));
        }
        Assert.Equal(3, cuts.step);
    }

    [Fact]
    public void The_orbit_keeps_its_distance_and_a_fixed_pose_stops_it()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        var target = new GameObject("Car").transform;
        var orbit = new GameObject("OrbitCamera");
        orbit.transform.position = new Vector3(0f, 2f, 6f);
        orbit.AddComponent<Camera>();
        var camera = orbit.AddComponent<ShowroomOrbitCamera>();
        camera.target = target;
        var pose = new GameObject("CloseUp").transform;
        pose.position = new Vector3(1f, 1f, 1f);
        camera.poses.AddRange([target, pose]);
        var start = orbit.transform.position;

        game.Host.StepSeconds(5);
        Assert.NotEqual(start, orbit.transform.position);
        Assert.Equal(start.Length(), orbit.transform.position.Length(), 3);
        Assert.Equal(start.Y, orbit.transform.position.Y, 3);

        camera.ChangePose(1);
        game.Host.StepSeconds(1);
        Assert.False(camera.orbiting);
        Assert.Equal(pose.position, orbit.transform.position);
    }

    [Fact]
    public void The_turntable_turns_its_speed_in_degrees_every_physics_step()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        var table = new GameObject("Turntable").AddComponent<CarRotation>();
        table.speed = 0.5f;
        game.Host.Step();
        var before = table.transform.rotation;
        game.Host.StepSeconds(1);
        var turned = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(before, table.transform.rotation)), 0f, 1f)) * 180f / MathF.PI;
        // One second is 50 steps of 0.02 s, give or take the frame that straddles it.
        Assert.InRange(turned, 0.5f * 48f, 0.5f * 52f);
    }

    [Fact]
    public void The_dolly_moves_along_its_flagged_local_directions()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        var dolly = new GameObject("Dolly").AddComponent<CameraDolly>();
        dolly.transform.rotation = EulerAngles.Euler(0f, 90f, 0f);
        (dolly.forward, dolly.up, dolly.speed) = (true, true, 2f);
        game.Host.Step();
        var start = dolly.transform.position;
        game.Host.StepSeconds(1);
        var moved = dolly.transform.position - start;
        // Turned a quarter right, its forward is the world's +X.
        Assert.Equal(moved.X, moved.Y, 3);
        Assert.InRange(moved.X, 1.8f, 2.2f);
        Assert.Equal(0f, moved.Z, 3);
    }

    [Fact]
    public void The_dog_camera_hides_the_interface_and_hands_it_back_two_real_seconds_after_it_is_told()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        var canvas = new GameObject("GameCanvas");
        var shot = new GameObject("DogCamera");
        shot.SetActive(false);
        var dog = shot.AddComponent<CameraShotManager>();
        dog.canvas = canvas;
        shot.SetActive(true);
        game.Host.Step();
        Assert.False(canvas.activeSelf);
        Assert.Same(dog, CameraShotManager.Instance);

        dog.ScreenOff();
        game.Host.StepSeconds(CameraShotManager.HandBackSeconds - 0.2);
        Assert.False(canvas.activeSelf);
        game.Host.StepSeconds(0.4);
        Assert.True(canvas.activeSelf);
        Assert.False(shot.activeSelf);
    }

    static GameObject Cam(string name, bool active)
    {
        var cam = new GameObject(name);
        cam.AddComponent<Camera>().priority = -1;
        cam.SetActive(active);
        return cam;
    }
}
