/*
 * Turns a bare figure into a pursuit officer by adding and wiring components on the object passed
 * in, which is also what it returns. Collider, body, path agent, fall and MPoliceMan all start
 * disabled, so the officer stays inert until other code switches them on. Nothing checks for
 * components already present, so rig each figure once.
 */
using System.Numerics;
using Bluelight.Engine.Animation;
using Bluelight.Engine.Navigation;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Audio.Sounds;
using Bluelight.Game.Combat.Reactions;
using Bluelight.Game.Population.Props;
using Bluelight.Game.Prefabs;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Police.Units;

/// <summary>Makes an officer figure a pursuit car's officer: animated, solid when out, with health and combat's fall, a path agent, a pistol and its shot.</summary>
public static class PoliceOfficerRig
{
    public const string ShootPointName = "ShootPoint";
    public const string MuzzleFlashName = "MuzzleFlash";
    public const float OfficerHealth = 60f;
    const float Radius = 0.3f;
    const float Height = 1.8f;
    const float WalkSpeed = 3.2f;
    static readonly Vector3 shootPoint = new(0f, 1.35f, 0.55f);

    public static GameObject Rig(GameObject figure)
    {
        // A fighter against the player: cars run him down, weapons aim at him.
        figure.tag = ImpactTags.Enemy;
        var animator = figure.AddComponent<Animator>();
        animator.runtimeAnimatorController = CharacterAnimatorController.Create(CharacterTuning.Default);
        figure.AddComponent<RigPoser>().animator = animator;
        var capsule = figure.AddComponent<CapsuleCollider>();
        capsule.radius = Radius;
        capsule.height = Height;
        // Half the height up, so the capsule runs from 0 at the feet to 1.8 at the top when the
        // figure's origin is at its feet.
        capsule.center = new Vector3(0f, Height / 2f, 0f);
        capsule.enabled = false;
        var body = figure.AddComponent<Rigidbody>();
        // Kinematic, so forces and gravity do not move the body; its position comes from code.
        body.isKinematic = true;
        body.freezeRotation = true;
        body.enabled = false;
        figure.AddComponent<Health>().maxHealth = OfficerHealth;
        var agent = figure.AddComponent<NavAgent>();
        agent.speed = WalkSpeed;
        agent.enabled = false;

        // The fall is combat's; the officer leaves for its pool on its own time.
        var death = figure.AddComponent<DeadEnemyAnimator>();
        death.lieSeconds = 0f;
        death.enabled = false;

        var officer = figure.AddComponent<MPoliceMan>();
        officer.enabled = false;
        // Must be set before the muzzle flash is made below, as the flash is parented to this
        // point.
        officer.shootPoint = Node(figure.transform, ShootPointName, shootPoint);
        var source = figure.AddComponent<AudioSource>();
        source.playOnAwake = false;
        officer.audioSource = source;
        officer.shootClip = SoundLibrary.Get(SoundId.Pistol);
        officer.reloadClip = SoundLibrary.Get(SoundId.Reload);

        // A figure without a right hand bone simply gets no visible pistol; the shoot point hangs
        // from the figure's root, so it does not depend on the hand or the gun.
        if (figure.transform.FindDeep(RigBones.NameOf(RigBone.HandRight)) is { } hand)
        {
            var gun = PrefabNode.Drawn("Pistol", hand, Vector3.Zero, GunModel.For(WeaponData.Pistol.Name));
            gun.transform.localRotation = GunModel.InHand;
        }
        var flash = new MeshBuilder().Sphere(Vector3.Zero, new Vector3(0.25f, 0.25f, 0.35f), WorldPalette.LampGlow).Build("Police.MuzzleFlash");
        officer.muzzleFlash = PrefabNode.Drawn(MuzzleFlashName, officer.shootPoint, Vector3.Zero, flash, PrefabMaterials.Glow);
        // Hidden from the start, so the flash shows only once something activates it.
        officer.muzzleFlash.SetActive(false);
        return figure;
    }

    static Transform Node(Transform parent, string name, Vector3 at)
    {
        // The child follows its parent's kind: a parent outside any scene gets a template child,
        // one in a scene gets a live object.
        var node = parent.gameObject.scene is null ? GameObject.CreateTemplate(name) : new GameObject(name);
        node.transform.SetParent(parent, false);
        node.transform.localPosition = at;
        return node.transform;
    }
}
