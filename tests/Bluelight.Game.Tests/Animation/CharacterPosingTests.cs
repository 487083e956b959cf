/*
 * Puts the game's officer and civilian characters into the standard poses and measures the result
 * on their real mesh vertices and bones. Posed builds a character whose animator has one state per
 * pose and is stopped. Hold then plays a state at a chosen time and steps the host, so Joint and
 * Lowest must be read after Hold to see the new pose. Each test case gets its own host, disposed
 * at the end.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Animation;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.Tests.Animation;

/// <summary>The standard poses on the game's own characters, whose meshes show what a pivot cannot.</summary>
public sealed class CharacterPosingTests : IDisposable
{
    /// <summary>
    /// Metres of slack on either side of the ground at Y = 0: a lowest vertex at -0.008 passes, one
    /// at -0.012 counts as sinking.
    /// </summary>
    const float Tolerance = 0.01f;
    static readonly float[] times = [0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f];

    readonly GameHost host = new();

    public static TheoryData<string> Characters()
    {
        var names = new TheoryData<string>();
        foreach (var look in CharacterLooks.Officers.Concat(CharacterLooks.Civilians))
            names.Add(look.Name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void GroundedPosesKeepTheBodyOnTheGroundAndNoPoseSinksIntoIt(string name)
    {
        var (character, animator) = Posed(name);

        foreach (var pose in StandardPoses.All.Names)
            foreach (var time in times)
            {
                Hold(animator, pose, time);
                var lowest = Lowest(character);
                var grounded = StandardPoses.All.Find(pose)!.grounded;
                Assert.True(lowest >= -Tolerance, $"{name} sinks {-lowest:F3} m into the ground in {pose} at {time}");
                // Only poses marked as grounded must reach down to the ground; the others may
                // leave it but still may not sink.
                Assert.True(!grounded || lowest <= Tolerance, $"{name} floats {lowest:F3} m above the ground in {pose} at {time}");
            }
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void SalutingTouchesTheBrowAndDyingEndsFlatOnTheBack(string name)
    {
        var (character, animator) = Posed(name);
        var head = Joint(character, RigBone.Head);
        // This is a copied position, taken before any pose is held, while head itself keeps
        // following the animation.
        var standingHead = head.position;

        Hold(animator, StandardPoses.Salute, 1f);
        var hand = Joint(character, RigBone.HandRight).position;
        Assert.True(hand.Y > Joint(character, RigBone.UpperArmRight).position.Y, $"{name}'s saluting hand is at {hand}");
        // The brow is an offset from the head, scaled by standing head height. A head at 1.56 m
        // uses the offset as written; one at 1.716 m scales it by 1.1, to about (0.077, 0.187,
        // 0.132).
        Assert.True(Vector3.Distance(hand, head.position + new Vector3(0.07f, 0.17f, 0.12f) * (standingHead.Y / 1.56f)) < 0.2f, $"{name}'s saluting hand is at {hand}, the head at {head.position}");

        Hold(animator, StandardPoses.Die, 1f);
        Assert.InRange(head.position.Y, 0f, 0.35f);
        // Backwards is negative Z. With a standing head height of 1.56 m the head must end beyond
        // -0.936.
        Assert.True(head.position.Z < -standingHead.Y * 0.6f, $"{name} did not fall backwards: the head is at {head.position}");
    }

    (GameObject Character, Animator Animator) Posed(string name)
    {
        var look = CharacterLooks.Officers.Concat(CharacterLooks.Civilians).Single(l => l.Name == name);
        var character = EngineObject.Instantiate(CharacterPrefabs.Build(look));
        var controller = new AnimatorController("Poses");
        var layer = controller.AddLayer("Base");
        foreach (var pose in StandardPoses.All.Names)
            layer.AddState(pose, 1f, loop: pose is StandardPoses.Idle or StandardPoses.Walk or StandardPoses.Run);
        var animator = character.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        // At speed zero a host step applies the pose without moving past the time that Hold asked
        // for.
        animator.speed = 0f;
        character.AddComponent<RigPoser>();
        return (character, animator);
    }

    void Hold(Animator animator, string pose, float time)
    {
        animator.Play(pose, 0, time);
        host.Step();
    }

    static Transform Joint(GameObject character, RigBone bone) =>
        character.GetComponent<RigPoser>()!.GetBone(bone) ?? throw new InvalidOperationException($"{character.name} has no {bone}");

    /// <summary>
    /// Takes the minimum world Y over all mesh vertices, so feet, hands and clothing count alike.
    /// With no vertices it stays at float.MaxValue, which a grounded pose reports as floating.
    /// </summary>
    static float Lowest(GameObject character)
    {
        var lowest = float.MaxValue;
        foreach (var renderer in character.GetComponentsInChildren<MeshRenderer>())
        {
            var toWorld = renderer.transform.localToWorldMatrix;
            foreach (var vertex in renderer.mesh!.vertices)
                lowest = MathF.Min(lowest, Vector3.Transform(vertex, toWorld).Y);
        }
        return lowest;
    }

    public void Dispose() => host.Dispose();
}
