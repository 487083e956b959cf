/*
 * Builds the template objects that SpecialPowers copies when a power is cast. Fireball and
 * SpiritBomb share the body made by Projectile and differ in the handler that moves them and deals
 * the deaths. Explosion is separate: FireBallHandler takes copies of it through the pool.
 */
using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.City;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.Combat.Powers;

/// <summary>The special powers' projectiles and the fireball's explosion, as templates.</summary>
public static class PowerTemplates
{
    public const string FireballName = "Fireball";
    public const string SpiritBombName = "SpiritBomb";
    public const string ExplosionName = "FireballExplosion";

    static readonly Color FireColor = Color.FromBytes(255, 120, 30);
    static readonly Color SpiritColor = Color.FromBytes(150, 210, 255);
    static readonly Color FlameColor = Color.FromBytes(255, 214, 90);
    const float FireballRadius = 0.45f;
    const float SpiritBombRadius = 0.7f;
    const int ExplosionParticles = 90;

    public static GameObject Fireball()
    {
        var fireball = Projectile(FireballName, FireballRadius, FireColor);
        var handler = fireball.AddComponent<FireBallHandler>();
        // After the 0.25 s wait it flies for FireBallHandler.BlastAfter, 0.15 s, so it covers
        // about 3.3 units before it bursts unprompted.
        handler.zSpeed = 22f;
        handler.DelayMove = 0.25f;
        handler.radius = 6f;
        return fireball;
    }

    public static GameObject SpiritBomb()
    {
        var bomb = Projectile(SpiritBombName, SpiritBombRadius, SpiritColor);
        var handler = bomb.AddComponent<SpiritBombHandler>();
        // Its 3 s lifetime includes the 0.3 s wait, leaving 2.7 s of flight, or about 38 units.
        handler.zSpeed = 14f;
        handler.DelayMove = 0.3f;
        return bomb;
    }

    /// <summary>The fireball's burst of flame, going back to <paramref name="pool"/> once it has died down.</summary>
    public static GameObject Explosion(GameObject pool)
    {
        var explosion = GameObject.CreateTemplate(ExplosionName);
        var burst = explosion.AddComponent<ParticleBurst>();
        burst.maxParticles = ExplosionParticles;
        burst.startColor = FlameColor;
        burst.endColor = Color.FromBytes(70, 60, 55, 0);
        burst.startSize = 1.1f;
        burst.endSize = 2.6f;
        burst.minSpeed = 3f;
        burst.maxSpeed = 9f;
        burst.spreadAngle = 180f;
        // Points upwards, so the flames rise.
        burst.gravity = new Vector3(0f, 2f, 0f);
        burst.lifetime = 1.2f;
        var pooled = explosion.AddComponent<PooledBurst>();
        // Must be the same pool that FireBallHandler takes from; SpecialPowers passes one object
        // to both.
        pooled.pool = pool;
        pooled.particles = ExplosionParticles;
        return explosion;
    }

    // A glowing ball on a kinematic body, its trigger meeting what it flies into.
    static GameObject Projectile(string name, float radius, Color color)
    {
        var ball = GameObject.CreateTemplate(name);
        // The mesh takes the diameter and the collider the radius: 0.45 is drawn 0.9 wide,
        // matching the trigger.
        PrefabNode.Draw(ball, new MeshBuilder().Sphere(Vector3.Zero, new Vector3(radius * 2f), color, subdivisions: 2).Build(name), PrefabMaterials.Glow);
        var trigger = ball.AddComponent<SphereCollider>();
        trigger.radius = radius;
        trigger.isTrigger = true;
        var body = ball.AddComponent<Rigidbody>();
        // The handlers move the ball by writing its position, so physics must neither push it nor
        // pull it down.
        body.isKinematic = true;
        body.useGravity = false;
        return ball;
    }
}
