/*
 * Holds left Shift and A for six seconds and writes the officer's position, mission phase and yaw
 * every half second. It makes no assertions of its own, so only an exception fails it.
 */
using Bluelight.Engine;
using Bluelight.Game.Missions;
using Xunit.Abstractions;

namespace Bluelight.Game.Tests.Missions;

public sealed class ProbeTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var city = new MissionCity();
        city.Game.Keys.SetKey(Key.LeftShift, true); city.Game.Keys.SetKey(Key.A, true);
        for (var i = 0; i < 12; i++)
        {
            city.Game.StepSeconds(0.5);
            output.WriteLine($"officer {city.Officer.transform.position} phase {city.Lifecycle.Phase} yaw {city.Officer.transform.eulerAngles.Y}");
        }
    }
}
