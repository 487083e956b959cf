/*
 * Checks that driving works in a scene with no city hub, through nothing but the scene's
 * IPlayerModeHost. The constructor registers and loads a bare arena, Build fills it and opens the
 * recording host, and the test then puts the officer into a car and out again. The host writes
 * down the calls it gets, so their order and number can be compared.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Game.Audio;
using Bluelight.Game.Characters;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Core;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Vehicles;

/// <summary>A scene without the city hub (as the derby arena will be) hosts the modes: the drive sources only talk to its host.</summary>
public sealed class ArenaModeHostTests : IDisposable
{
    const string SceneName = "Arena";

    /// <summary>
    /// EnterMode and LeaveMode only record the call and set Mode; they leave the buttons alone, so
    /// a change in a button's state comes from the driving side.
    /// </summary>
    sealed class RecordingHost : IPlayerModeHost
    {
        public List<string> Calls { get; } = [];

        public PlayerMode Mode { get; private set; }

        public PlayerModeTable Modes { get; } = new();

        public GameObject? Player { get; set; }

        public GameObject? DriverFigure => null;

        public GameObject? ActionButton { get; } = new("ActionButton");

        public GameObject? BoostButton { get; } = new("BoostButton");

        public void EnterMode(PlayerMode mode, Transform vehicle)
        {
            Calls.Add($"enter {mode} {vehicle.name}");
            Mode = mode;
        }

        public void LeaveMode()
        {
            Calls.Add("leave");
            Mode = PlayerMode.OnFoot;
        }
    }

    readonly GameHost host;
    readonly RecordingHost arena = new();

    public ArenaModeHostTests()
    {
        MGameManager.StartNewRun();
        host = new GameHost();
        host.Runtime.Scenes.Register(SceneName, () => new BuiltBy(_ => Build()));
        SceneManager.LoadScene(SceneName);
        // The scene needs frames to load and run Build; until then the arena has no Player.
        host.StepFrames(2);
    }

    void Build()
    {
        var ground = new GameObject("Ground");
        // The box is 1 high and centred at -0.5, so its top lies at height 0, where the officer is
        // placed.
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);
        AudioManagerPrefab.Build();
        arena.Player = OfficerTemplates.Build().Create("PoliceOfficerOne", Vector3.Zero, Quaternion.Identity);
        // Opened last, when Player is already set, so the host is complete once others can reach
        // it.
        PlayerModeHosts.Open(arena);
    }

    [Fact]
    public void TheCarEntersAndLeavesItsModeThroughTheArenasHost()
    {
        var car = DriveFixture.ParkCar(DriveFixture.CarAt);
        host.Step();
        var ability = arena.Player!.GetComponent<DriveAbility>()!;

        Assert.True(ability.EnterVehicle(car));
        host.Step();
        Assert.Equal(PlayerMode.Car, arena.Mode);
        Assert.True(arena.ActionButton!.activeSelf);

        Assert.True(ability.ExitVehicle());
        host.Step();

        // Compares the whole list, so a repeated or extra call fails as surely as a wrong order.
        Assert.Equal([$"enter {PlayerMode.Car} {car.name}", "leave"], arena.Calls);
        Assert.Equal(PlayerMode.OnFoot, arena.Mode);
        Assert.False(arena.ActionButton.activeSelf);
    }

    public void Dispose() => host.Dispose();
}
