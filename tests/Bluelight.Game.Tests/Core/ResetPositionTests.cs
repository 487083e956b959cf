/*
 * Knocks a prop aside and checks that ResetPosition returns it to its old pose after ten seconds,
 * freezes its body and disables itself, and that a knocked hydrant turns on the water where it
 * stood. KnockOver builds the prop in the order the component depends on, and the tests then step
 * the city fixture's clock.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.Population.Props;
using Bluelight.Game.Tests.City;

namespace Bluelight.Game.Tests.Core;

public sealed class ResetPositionTests : IDisposable
{
    static readonly Vector3 Stand = new(8f, 0f, 3f);
    static readonly Quaternion Upright = EulerAngles.Euler(0f, 40f, 0f);

    readonly CityControllerFixture city = new();

    /// <summary>A prop standing at <see cref="Stand"/>, knocked over (given its reset) and thrown aside.</summary>
    static ResetPosition KnockOver(string tag)
    {
        var prop = new GameObject("Prop") { tag = tag };
        // The prop stays inactive until its pose and body are set, so that ResetPosition wakes
        // with the prop at Stand and takes that as the place to return to.
        prop.SetActive(false);
        prop.transform.SetPositionAndRotation(Stand, Upright);
        prop.AddComponent<BoxCollider>();
        var body = prop.AddComponent<Rigidbody>();
        body.useGravity = false;
        var reset = prop.AddComponent<ResetPosition>();
        prop.SetActive(true);
        // Must follow the activation; moved any earlier, the thrown pose would be the one
        // remembered.
        prop.transform.SetPositionAndRotation(Stand + new Vector3(3f, -0.5f, 1f), EulerAngles.Euler(90f, 0f, 10f));
        return reset;
    }

    [Fact]
    public void AKnockedPropStandsBackWhereItWasTenSecondsLaterAndNotBefore()
    {
        var reset = KnockOver("Untagged");
        var body = reset.GetComponent<Rigidbody>()!;

        // 9.9 seconds and then 10.1 lie on either side of the ten-second delay.
        city.StepSeconds(9.9);
        Assert.NotEqual(Stand, reset.transform.position);
        Assert.False(body.isKinematic);
        Assert.True(reset.enabled);

        city.StepSeconds(0.2);
        Assert.Equal(Stand, reset.transform.position);
        Assert.True(Quaternion.Dot(Upright, reset.transform.rotation) > 0.9999f);
        Assert.True(body.isKinematic);
        Assert.False(reset.enabled);

        // It stays there: frozen, and nothing left to put it back again.
        city.StepSeconds(1);
        Assert.Equal(Stand, reset.transform.position);
    }

    [Theory]
    [InlineData(ResetPosition.HydrantTag, true)]
    [InlineData("Lamp", false)]
    public void OnlyAKnockedHydrantTurnsOnTheWaterWhereItStood(string tag, bool water)
    {
        var stream = new GameObject("WaterStream");
        stream.SetActive(false);
        var sound = stream.AddComponent<AudioSource>();
        // Off, so that a playing sound shows the effect started it, not the mere activation of the
        // object.
        sound.playOnAwake = false;
        sound.loop = true;
        sound.clip = new AudioClip("Water", new float[4410], 44100);
        CityEffects.Instance!.hydrantWaterStream = stream;

        KnockOver(tag);

        Assert.Equal(water, stream.activeSelf);
        Assert.Equal(water, sound.isPlaying);
        // For the lamp the stream has not been moved, so it is still at the origin.
        Assert.Equal(water ? Stand : Vector3.Zero, stream.transform.position);
    }

    public void Dispose() => city.Dispose();
}
