using System.Numerics;
using Bluelight.Engine.Animation;
using Bluelight.Engine.Navigation;
using Bluelight.Engine.Physics;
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
    public const string FistName = "Fist";
    public const float EyeHeight = 1.6f;
    public const float FistRadius = 0.18f;

    /// <summary>A city walker that flees, shoots or punches back at random when attacked.</summary>
    public static HitBehvaior Walker(GameObject walker)
    {
        var reaction = Arm<HitBehvaior>(walker);
        reaction.randomBehavior = true;
        foreach (var bone in (ReadOnlySpan<RigBone>)[RigBone.HandLeft, RigBone.HandRight])
        {
            var hand = walker.transform.FindDeep(RigBones.NameOf(bone)) ?? walker.transform;
            var fist = GameObject.CreateTemplate(FistName);
            fist.transform.SetParent(hand, false);
            var trigger = fist.AddComponent<SphereCollider>();
            trigger.radius = FistRadius;
            trigger.isTrigger = true;
            fist.AddComponent<CombatHitCollider>();
            fist.SetActive(false);
            reaction.hitColliders.Add(fist);
        }
        walker.AddComponent<HitReactionWiring>();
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
        reaction.eyePosition = PrefabNode.Pivot(EyesName, character.transform, Vector3.UnitY * EyeHeight).transform;
        var hand = character.transform.FindDeep(RigBones.NameOf(RigBone.HandRight)) ?? character.transform;
        var pistol = PrefabNode.Drawn(PistolName, hand, Vector3.Zero, GunModel.For(WeaponData.Pistol.Name));
        pistol.transform.localRotation = GunModel.InHand;
        pistol.SetActive(false);
        reaction.pistolObj = pistol;
        reaction.shootPoint = pistol.transform;
        reaction.bulletTrail = character.AddComponent<BulletTrail>();
        return reaction;
    }
}
