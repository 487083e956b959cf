using System.Globalization;
using System.Numerics;
using System.Text;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Population;

namespace Bluelight.Game.Tests.Population;

/// <summary>A headless city run with its traffic, as <c>--headless --seed --script</c> makes it, repeats exactly.</summary>
public sealed class CityRunRepeatTests
{
    const int Seed = 20261230;
    const int Frames = 26 * 30;

    // The officer walks to the police car before the station, drives off west, turns, stops and gets out.
    const string Script = """
        8.5  key down W
        9.6  key up W
        10.3 key tap F
        12.0 key down W
        17.0 key down A
        17.8 key up A
        20.0 key up W
        20.0 key down S
        22.0 key up S
        23.0 key tap F
        """;

    /// <summary>What a run leaves that does not hang on the machine: its report without frame times, and where the traffic stands.</summary>
    sealed record Outcome(string Scene, int Frames, double GameSeconds, int Errors, Vector3? PlayerPosition, string? PlayerMode, string Traffic);

    [Fact]
    public void TwoRunsWithTheSameSeedAndScriptEndTheSame()
    {
        var first = RunCity();
        var second = RunCity();

        Assert.Equal(0, first.Errors);
        Assert.Equal(SceneNames.MainPlay, first.Scene);
        Assert.Equal(Frames, first.Frames);
        Assert.Equal("OnFoot", first.PlayerMode);
        Assert.Contains("driving", first.Traffic);
        Assert.Equal(first, second);
    }

    static Outcome RunCity()
    {
        MGameManager.StartNewRun();
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(ProfileKeys.ConsentAnswer.Name, (int)global::Bluelight.Kits.Consent.ConsentAnswer.Declined);
        using var host = new GameHost(preferences) { Script = InputScript.Parse(Script) };
        GameRandom.Seed(Seed);
        RunMode.Repeatable(host.Runtime);
        BluelightGame.Start(host.Runtime, SceneNames.MainPlay);
        host.Run(Frames);
        var (position, mode) = BluelightGame.PlayerState();
        var report = host.Report(position, mode);
        return new Outcome(report.Scene, report.Frames, report.GameSeconds, report.Errors, report.PlayerPosition, report.PlayerMode, TrafficDigest());
    }

    // Every member of every spawner: in traffic or not, and where, to the centimetre.
    static string TrafficDigest()
    {
        var digest = new StringBuilder();
        foreach (var spawner in EngineObject.FindObjectsOfType<MTSTrafficSpawner>())
        {
            digest.Append(CultureInfo.InvariantCulture, $"{spawner.name}: {spawner.activeCount} active, {spawner.spawnAttemptCount} attempts\n");
            for (var slot = 0; slot < spawner.poolSize; slot++)
            {
                var member = spawner.TrafficCars[slot];
                var at = member?.transform.position ?? Vector3.Zero;
                var state = member is null ? "out" : member.isEnabled ? "driving" : "parked";
                digest.Append(CultureInfo.InvariantCulture, $"{slot} {state} {at.X:0.00} {at.Y:0.00} {at.Z:0.00}\n");
            }
        }
        return digest.ToString();
    }
}
