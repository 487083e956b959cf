/*
 * Follows a street lamp through being hit: the standing lamp is switched off, a broken one falls
 * in its place, and after a few seconds that one is put back together and pooled under
 * CityEffects. A second lamp is then rammed to show that the pooled copy is taken out again.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.Population.Props;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.Tests.Population.Props;

public sealed class StreetLightTests : IDisposable
{
    readonly ImpactFixture world = new();

    /// <summary>
    /// Places a rigged lamp at the usual ramming distance. The quarter turn gives the rotation
    /// check something to tell apart from an unrotated copy.
    /// </summary>
    static GameObject Lamp(float x)
    {
        var lamp = EngineObject.Instantiate(PropPrefabs.StreetLight(), new Vector3(x, 0f, ImpactFixture.TargetAhead), EulerAngles.Euler(0f, 90f, 0f));
        StreetPropRigs.Rig(lamp, StreetPropRigs.StreetLight);
        return lamp;
    }

    [Fact]
    public void AHitLampBreaksOnceIsReplacedByABrokenOneAndThatOneIsUsedAgain()
    {
        var lamp = Lamp(0f);
        // 30 m to the side, out of the first ram's path, so it is still whole for the second.
        var second = Lamp(30f);

        world.Ram(40f);

        Assert.False(lamp.activeSelf);
        var broken = Assert.Single(GameObject.FindObjectsOfType<StreetLightBreaked>());
        Assert.Null(broken.transform.parent);
        Assert.True(Quaternion.Dot(lamp.transform.rotation, broken.transform.rotation) > 0.9999f);
        // Its parts fall where the car left them, and it is heard going down.
        Assert.True(broken.breakedObjs[1].transform.up.Y < 0.9f, "the pole is still standing");
        Assert.True(broken.GetComponent<AudioSource>()!.isPlaying, "the lamp went down in silence");

        world.StepSeconds(5);
        Assert.False(broken.gameObject.activeSelf);
        Assert.Equal(CityEffects.Instance!.streetLightPool!.transform, broken.transform.parent);
        // Each part must be back at its recorded rest position, or the next use would begin
        // already broken.
        for (var i = 0; i < broken.breakedObjs.Count; i++)
            Assert.True(Vector3.Distance(broken.resetPositions[i].position, broken.breakedObjs[i].transform.position) < 1e-4f);

        // The next lamp to go takes the pooled one instead of a new copy.
        world.Park(new Vector3(30f, 0.05f, 0f));
        world.Ram(40f);
        Assert.False(second.activeSelf);
        Assert.True(broken.gameObject.activeSelf);
        Assert.Equal(second.transform.position, broken.transform.position);
        // An empty pool shows the copy was taken out rather than a new one made.
        Assert.Equal(0, CityEffects.Instance!.streetLightPool.transform.childCount);
    }

    public void Dispose() => world.Dispose();
}
