/*
 * Assembles the two enemy templates. Both start in Figure, which gives them the drawn body,
 * animation, collider, enemy tag and health; Gangster and Target then add their own behaviour and
 * connect its references by hand. Components are therefore created before those that refer to
 * them, and each method returns a new object on every call.
 */
using System.Numerics;
using Bluelight.Engine.Animation;
using Bluelight.Engine.Navigation;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Audio.Sounds;
using Bluelight.Game.Combat.Gangsters;
using Bluelight.Game.Combat.Reactions;
using Bluelight.Game.Combat.Targets;
using Bluelight.Game.Population.Props;
using Bluelight.Game.Prefabs;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Characters;

/// <summary>
/// The people missions place against the officer, as templates: the armed gangster that patrols
/// and fights, and the mission target that walks its route until it sees the officer. Both are
/// tagged as enemies (a car runs them over), can be hurt, and fall when they die.
/// </summary>
public static class CombatTemplates
{
    public const string MuzzleFlashName = "MuzzleFlash";
    public const string RifleName = "GangsterRifle";
    const float Radius = 0.3f;
    const float Height = 1.8f;
    static readonly Vector3 flashSize = new(0.16f, 0.16f, 0.3f);
    /// <summary>
    /// Relative to the rifle, since the flash is its child and so follows the gun as the hand
    /// moves.
    /// </summary>
    static readonly Vector3 flashAt = new(0f, 0f, 0.55f);

    public static GameObject Gangster()
    {
        var gangster = Figure(CombatLooks.Gangster);
        var agent = gangster.AddComponent<NavAgent>();
        agent.stoppingDistance = 0.5f;
        var ai = gangster.AddComponent<MEnemyAI>();
        ai.agent = agent;
        // Falls back to the figure's root when the rig has no right hand bone, so the rifle always
        // has a parent.
        var hand = gangster.transform.FindDeep(RigBones.NameOf(RigBone.HandRight)) ?? gangster.transform;
        var rifle = PrefabNode.Drawn(RifleName, hand, Vector3.Zero, GunModel.For(WeaponData.Rifle.Name));
        rifle.transform.localRotation = GunModel.InHand;
        // Shots are given the rifle's own origin, while the flash sits 0.55 further along its Z
        // axis.
        ai.shootPoint = rifle.transform;
        var flash = PrefabNode.Drawn(MuzzleFlashName, rifle.transform, flashAt,
            new MeshBuilder().Sphere(Vector3.Zero, flashSize, WorldPalette.LampGlow).Build(MuzzleFlashName), PrefabMaterials.Glow);
        // Starts hidden; the AI holds the reference set below.
        flash.SetActive(false);
        ai.muzzleFlash = flash;
        var voice = gangster.AddComponent<AudioSource>();
        // Keeps the source quiet when the gangster appears.
        voice.playOnAwake = false;
        ai.audioSource = voice;
        ai.reloadClip = SoundLibrary.Get(SoundId.Reload);
        var sight = gangster.AddComponent<GangsterSight>();
        sight.eyes = PrefabNode.Pivot(ReactionRigs.EyesName, gangster.transform, Vector3.UnitY * ReactionRigs.EyeHeight).transform;
        // Present but switched off, so that the death animation does not run on a living enemy.
        gangster.AddComponent<DeadEnemyAnimator>().enabled = false;
        gangster.AddComponent<GangsterWiring>();
        return gangster;
    }

    public static GameObject Target()
    {
        var target = Figure(CombatLooks.Target);
        // Arm must come first: the walk and the sight below borrow the agent and the eye position
        // from the component it returns, so all three work with the same ones.
        var fight = ReactionRigs.Arm<EnemyHitBehvaior>(target);
        fight.randomBehavior = true;
        var walk = target.AddComponent<MTargetEnemeyAI>();
        walk.agent = fight.agent;
        var eyes = target.AddComponent<MEnemyFOV>();
        eyes.rayPoint = fight.eyePosition;
        target.AddComponent<DeadEnemyAnimator>().enabled = false;
        target.AddComponent<HitReactionWiring>();
        return target;
    }

    // Drawn, animated, solid (a kinematic capsule the navigation moves), tagged as an enemy and able to die.
    static GameObject Figure(CharacterLook look)
    {
        var figure = CharacterPrefabs.Build(look);
        figure.tag = ImpactTags.Enemy;
        var animator = figure.AddComponent<Animator>();
        animator.runtimeAnimatorController = CharacterAnimatorController.Create(CharacterTuning.Default);
        figure.AddComponent<RigPoser>().animator = animator;
        var capsule = figure.AddComponent<CapsuleCollider>();
        capsule.radius = Radius;
        capsule.height = Height;
        // Half the height up, so the capsule reaches from the figure's origin at its feet to 1.8
        // above it. Left at zero, half of it would be below the ground.
        capsule.center = new Vector3(0f, Height / 2f, 0f);
        var body = figure.AddComponent<Rigidbody>();
        // Physics forces do not move a kinematic body, so they do not compete with navigation for
        // its position.
        body.isKinematic = true;
        body.freezeRotation = true;
        figure.AddComponent<Health>();
        return figure;
    }
}
