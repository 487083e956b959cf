using System.Numerics;
using Bluelight.Engine.Animation;
using Bluelight.Engine.Navigation;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Combat.Reactions;

/// <summary>
/// Gives character templates what a reaction needs: eyes, a pistol in the right hand (hidden), a
/// tracer, fists that hurt on contact (off), a navigation agent (off), the reaction itself (off)
/// and the wiring of its health that starts it.
/// </summary>
public static class ReactionRigs
{
    public const string EyesName = "Eyes";
    public const string PistolName = "ReactionPistol";
    public const string FistName = "Fists";
    public const float EyeHeight = 1.6f;
    public const float FistRadius = 0.45f;

    /// <summary>In front of the chest, so that punches thrown from the stand-off reach the officer.</summary>
    public static readonly Vector3 FistReach = new(0f, 1.1f, 0.9f);

    /// <summary>A city walker that flees, shoots or punches back at random when attacked.</summary>
    public static HitBehvaior Walker(GameObject walker)
    {
        var reaction = Arm<HitBehvaior>(walker);
        reaction.randomBehavior = true;
        // Where the punches land: a ball in front of the chest, joined to the walker's body as it turns.
        var fists = Node(FistName, walker.transform, FistReach);
        var trigger = fists.AddComponent<SphereCollider>();
        trigger.radius = FistRadius;
        trigger.isTrigger = true;
        fists.AddComponent<CombatHitCollider>();
        fists.SetActive(false);
        reaction.hitColliders.Add(fists);
        walker.AddComponent<HitReactionWiring>();
        return reaction;
    }

    /// <summary>A traffic driver or rider (a template or a figure waiting in its pool) that gets out and flees or shoots when the player takes its vehicle.</summary>
    public static CarDriverBehvaior Driver(GameObject figure)
    {
        if (figure.GetComponent<CarDriverBehvaior>() is { } rigged)
            return rigged;
        // Off while it is fitted, so that nothing it gets starts before it is whole.
        var wasActive = figure.activeSelf;
        figure.SetActive(false);
        if (figure.GetComponent<Health>() is null)
            figure.AddComponent<Health>();
        var reaction = Arm<CarDriverBehvaior>(figure);
        reaction.randomBehavior = true;
        // Its death is the driver's own: it lies, then goes back to its pool.
        figure.AddComponent<HitReactionWiring>();
        figure.SetActive(wasActive);
        return reaction;
    }

    /// <summary>The reaction of type <typeparamref name="T"/>, off, with its eyes, pistol, tracer and agent.</summary>
    public static T Arm<T>(GameObject character) where T : HitReaction, new()
    {
        var agent = character.AddComponent<NavAgent>();
        agent.speed = HitReaction.WalkSpeed;
        agent.stoppingDistance = 0.5f;
        agent.enabled = false;
        var reaction = character.AddComponent<T>();
        reaction.enabled = false;
        reaction.agent = agent;
        reaction.eyePosition = Node(EyesName, character.transform, Vector3.UnitY * EyeHeight).transform;
        var hand = character.transform.FindDeep(RigBones.NameOf(RigBone.HandRight)) ?? character.transform;
        var pistol = Node(PistolName, hand, Vector3.Zero);
        var model = pistol.AddComponent<MeshRenderer>();
        model.mesh = GunModel.For(WeaponData.Pistol.Name);
        model.material = PrefabMaterials.Standard;
        pistol.transform.localRotation = GunModel.InHand;
        pistol.SetActive(false);
        reaction.pistolObj = pistol;
        reaction.shootPoint = pistol.transform;
        reaction.bulletTrail = character.AddComponent<BulletTrail>();
        return reaction;
    }

    // A template's children are templates; a live figure's are live.
    static GameObject Node(string name, Transform parent, Vector3 at)
    {
        var node = parent.gameObject.scene is null ? GameObject.CreateTemplate(name) : new GameObject(name);
        node.transform.SetParent(parent, false);
        node.transform.localPosition = at;
        return node;
    }
}
