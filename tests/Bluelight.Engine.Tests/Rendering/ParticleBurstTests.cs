/*
 * Checks a pooled particle emitter for its pool limit, motion, emission cone, change over life and
 * clearing when switched off. The tests take a running game from SceneTest and an emitter from
 * Burst, which sets a pool of 8 and a life of half a second; a test then overrides what it needs.
 * Emit fills the pool, and where motion or age matters Host.Step moves time on before the
 * particles are read.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Engine.Tests.Rendering;

public sealed class ParticleBurstTests : SceneTest
{
    const float Frame = (float)HeadlessBackend.FrameSeconds;

    ParticleBurst Burst(Vector3 position)
    {
        var go = new GameObject("Sparks");
        go.transform.position = position;
        var burst = go.AddComponent<ParticleBurst>();
        burst.maxParticles = 8;
        burst.lifetime = 0.5f;
        return burst;
    }

    [Fact]
    public void ABurstPastThePoolEmitsOnlyWhatFits()
    {
        var burst = Burst(Vector3.Zero);

        // The first 5 fit and the second 5 find 3 places left, so the count stops at 8.
        burst.Emit(5);
        burst.Emit(5);

        Assert.Equal(8, burst.particleCount);
    }

    [Fact]
    public void ParticlesFlyFromTheObjectUnderGravityAndDieAtTheEndOfTheirLife()
    {
        var origin = new Vector3(3f, 10f, -2f);
        var burst = Burst(origin);
        burst.spreadAngle = 0f;
        burst.minSpeed = burst.maxSpeed = 4f;
        burst.gravity = new Vector3(0f, -10f, 0f);
        Host.Step();

        burst.Emit(3);
        Host.Step();

        Assert.Equal(3, burst.particleCount);
        foreach (var p in burst.particles)
        {
            // Straight up along the object's up axis, then one step of gravity.
            Pose.AssertNear(new Vector3(0f, 4f - 10f * Frame, 0f), p.velocity);
            // Position uses the velocity after gravity, so velocity has to be updated first; the
            // other order would be off by 10 * Frame * Frame.
            Pose.AssertNear(origin + p.velocity * Frame, p.position);
            Assert.Equal(Frame / burst.lifetime, p.normalizedAge, 4);
        }
        // One frame of age is already on the particles, so a further full lifetime takes them past
        // their end.
        Host.StepSeconds(burst.lifetime);
        Assert.Equal(0, burst.particleCount);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(180f)]
    public void ParticlesLeaveInsideTheConeAroundTheUpAxis(float spreadAngle)
    {
        var burst = Burst(Vector3.Zero);
        burst.maxParticles = 200;
        burst.gravity = Vector3.Zero;
        burst.spreadAngle = spreadAngle;
        // A quarter turn about X takes up from +Y to +Z, so emitting around world up would fail
        // the 30 degree case.
        burst.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var axis = burst.transform.up;

        burst.Emit(200);
        Host.Step();

        var cosines = burst.particles.ToArray().Select(p => Vector3.Dot(Vector3.Normalize(p.velocity), axis)).ToArray();
        // The angle runs from the axis to the cone's edge: 30 gives a cosine of about 0.87, 180
        // gives -1, the whole sphere.
        var limit = MathF.Cos(spreadAngle * MathF.PI / 180f);
        Assert.All(cosines, c => Assert.True(c >= limit - 1e-4f, $"{c} is outside the cone"));
        Assert.True(cosines.Min() < limit + 0.2f, "the burst does not fill its cone");
    }

    [Fact]
    public void SizeAndColourGoFromStartToEndOverTheLife()
    {
        var burst = Burst(Vector3.Zero);
        burst.startSize = 1f;
        burst.endSize = 0f;
        burst.startColor = Color.White;
        burst.endColor = Color.Red.WithAlpha(0f);

        Assert.Equal(0.75f, burst.SizeAt(0.25f));
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.5f), burst.ColorAt(0.5f));
    }

    [Fact]
    public void SwitchingTheBurstOffClearsItsParticles()
    {
        var burst = Burst(Vector3.Zero);
        burst.Emit(4);

        burst.enabled = false;
        burst.enabled = true;

        Assert.Equal(0, burst.particleCount);
    }
}
