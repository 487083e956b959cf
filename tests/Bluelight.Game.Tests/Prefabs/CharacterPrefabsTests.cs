/*
 * Checks the built characters: their joint tree, size, facing, limb pivots, colours, copying and
 * the limits of the civilian index. The theories take names from the look lists, and Build turns a
 * name back into an object, so the test cases carry only strings. Measurements go through the
 * shared static helpers, which find nodes and renderers at any depth and fail with a message when
 * one is missing. xUnit makes an instance per case, so each case has its own GameHost, made before
 * the body and disposed after it.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;
using static Bluelight.Game.Tests.Prefabs.PrefabChecks;

namespace Bluelight.Game.Tests.Prefabs;

public sealed class CharacterPrefabsTests : IDisposable
{
    /// <summary>
    /// An exclusive limit: a character with exactly 600 triangles fails.
    /// </summary>
    const int MaxTriangles = 600;

    // Each pivot and the pivot it hangs from.
    static readonly (string Joint, string Parent)[] rig =
    [
        (CharacterJoints.Spine, CharacterJoints.Hips), (CharacterJoints.Chest, CharacterJoints.Spine),
        (CharacterJoints.Neck, CharacterJoints.Chest), (CharacterJoints.Head, CharacterJoints.Neck),
        (CharacterJoints.UpperArmLeft, CharacterJoints.Chest), (CharacterJoints.LowerArmLeft, CharacterJoints.UpperArmLeft), (CharacterJoints.HandLeft, CharacterJoints.LowerArmLeft),
        (CharacterJoints.UpperArmRight, CharacterJoints.Chest), (CharacterJoints.LowerArmRight, CharacterJoints.UpperArmRight), (CharacterJoints.HandRight, CharacterJoints.LowerArmRight),
        (CharacterJoints.UpperLegLeft, CharacterJoints.Hips), (CharacterJoints.LowerLegLeft, CharacterJoints.UpperLegLeft), (CharacterJoints.FootLeft, CharacterJoints.LowerLegLeft),
        (CharacterJoints.UpperLegRight, CharacterJoints.Hips), (CharacterJoints.LowerLegRight, CharacterJoints.UpperLegRight), (CharacterJoints.FootRight, CharacterJoints.LowerLegRight),
    ];

    readonly GameHost host = new();

    /// <summary>
    /// Called without an instance of this class, so no host of a test is up yet; it reads names and
    /// builds nothing.
    /// </summary>
    public static TheoryData<string> Characters()
    {
        var names = new TheoryData<string>();
        foreach (var look in CharacterLooks.Officers)
            names.Add(look.Name);
        foreach (var look in CharacterLooks.Civilians)
            names.Add(look.Name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void EveryCharacterIsAFullRigStandingOnTheGroundFacingForward(string name)
    {
        var character = Build(name);

        Assert.Equal(name, character.name);
        // Assert.Single returns the only child, so this fails on a second child as well as on a
        // wrongly named one.
        Assert.Equal(CharacterJoints.Hips, Assert.Single(character.transform.Children).gameObject.name);
        // Node finds a joint at any depth, so finding it says nothing about where it hangs; the
        // parent's name does.
        foreach (var (joint, parent) in rig)
            Assert.Equal(parent, Node(character, joint).parent!.gameObject.name);
        // Renderer fails if a joint has no mesh renderer, so every listed joint must draw
        // something, and with the one shared material instance.
        foreach (var joint in CharacterJoints.All)
            Assert.Same(PrefabMaterials.Standard, Renderer(character, joint).material);

        var bounds = WorldBounds(character);
        Assert.InRange(bounds.min.Y, -0.01f, 0.01f);
        Assert.InRange(bounds.max.Y, 1.65f, 1.9f);
        Assert.InRange(bounds.size.X, 0.5f, 0.8f);
        Assert.InRange(bounds.size.Z, 0.25f, 0.45f);
        // The toes point ahead.
        var foot = WorldBounds(Node(character, CharacterJoints.FootLeft).gameObject);
        // Both lengths are taken from world Z = 0. A foot from -0.08 to 0.2 passes, as 0.2 is more
        // than 0.12; the same foot turned round, from -0.2 to 0.08, fails, as 0.08 is less than
        // 0.3.
        Assert.True(foot.max.Z > -foot.min.Z * 1.5f, $"{name}'s feet point backwards");
        Assert.True(TriangleCount(character) < MaxTriangles, $"{name} has {TriangleCount(character)} triangles");
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void LeftLimbsAreOnTheLeftAndEveryPivotSitsAtItsJoint(string name)
    {
        var character = Build(name);

        foreach (var (left, right) in new[] { (CharacterJoints.UpperArmLeft, CharacterJoints.UpperArmRight), (CharacterJoints.HandLeft, CharacterJoints.HandRight), (CharacterJoints.FootLeft, CharacterJoints.FootRight) })
        {
            // The 0.05 margin keeps a limb on the centre line from passing for either side.
            Assert.True(Node(character, left).position.X < -0.05f, $"{left} is not on the left (-X)");
            Assert.True(Node(character, right).position.X > 0.05f, $"{right} is not on the right (+X)");
        }
        // A limb's mesh hangs from its pivot: the joint is at the top of what it moves.
        foreach (var limb in new[] { CharacterJoints.UpperArmLeft, CharacterJoints.LowerArmLeft, CharacterJoints.UpperLegRight, CharacterJoints.LowerLegRight })
        {
            // Mesh bounds are in the pivot's own space, where the joint is Y = 0. A mesh centred
            // on its pivot, say from -0.15 to 0.15, fails both checks below.
            var local = Renderer(character, limb).mesh!.bounds;
            Assert.InRange(local.max.Y, -0.01f, 0.06f);
            Assert.True(local.min.Y < -0.2f, $"{limb} does not reach down from its joint");
        }
    }

    [Fact]
    public void TurningAJointSwingsTheLimbFromIt()
    {
        var officer = CharacterPrefabs.PoliceOfficerOne();
        var shoulder = Node(officer, CharacterJoints.UpperArmLeft);
        var hand = Node(officer, CharacterJoints.HandLeft);
        var knee = Node(officer, CharacterJoints.LowerLegRight);
        var foot = Node(officer, CharacterJoints.FootRight);
        // Vector3 is a value, so these two keep the rest pose while the transforms move on.
        var shoulderBefore = shoulder.position;
        var handBefore = hand.position;

        // Turning by -90 about X brings the hanging arm forward to +Z, and +90 folds the shin back
        // to -Z.
        shoulder.localEulerAngles = new Vector3(-90f, 0f, 0f);
        knee.localEulerAngles = new Vector3(90f, 0f, 0f);

        Assert.Equal(shoulderBefore, shoulder.position);
        Assert.Equal(shoulderBefore.Y, hand.position.Y, 2);
        // The arm's drop becomes its reach: a hand that hung 0.55 below the shoulder ends 0.55
        // further ahead. This needs a straight arm hanging plumb in the rest pose, and is compared
        // to two decimals.
        Assert.Equal(shoulderBefore.Y - handBefore.Y, hand.position.Z - handBefore.Z, 2);
        // The thigh has not turned, so the knee is still in place and the foot comes up level with
        // it.
        Assert.Equal(knee.position.Y, foot.position.Y, 2);
        Assert.True(foot.position.Z < knee.position.Z - 0.3f, "the shin should fold backwards from the knee");
    }

    [Fact]
    public void OfficersWearTheUniformAndNoTwoCharactersLookAlike()
    {
        var looks = new List<HashSet<Color32>>();
        foreach (var look in CharacterLooks.Officers.Concat(CharacterLooks.Civilians))
        {
            var colours = Colours(CharacterPrefabs.Build(look));
            // Comparing with the flag tests both ways: officers must have the colour and civilians
            // must not.
            Assert.Equal(look.Police, colours.Contains(WorldPalette.BadgeGold));
            Assert.Equal(look.Police, colours.Contains(WorldPalette.UniformShirt));
            // Sets ignore order and repeats, so two characters differ only if one has a colour the
            // other lacks. The check comes before the add, or a character would match itself.
            Assert.DoesNotContain(looks, seen => seen.SetEquals(colours));
            looks.Add(colours);
        }
        Assert.Equal(["PoliceOfficerOne", "PoliceOfficerTwo", "PoliceOfficerThree"],
            new[] { CharacterPrefabs.PoliceOfficerOne(), CharacterPrefabs.PoliceOfficerTwo(), CharacterPrefabs.PoliceOfficerThree() }.Select(o => o.name));
    }

    [Fact]
    public void ACopyKeepsTheRigAndPosesIndependentlyOfItsTemplate()
    {
        var template = CharacterPrefabs.Civilian(0);

        // The trees are compared here, before the copy is posed, as they differ from the next line
        // on.
        var copy = AssertCopyMatches(template);
        Node(copy, CharacterJoints.UpperArmRight).localEulerAngles = new Vector3(-45f, 0f, 0f);

        // Identity shows two things: the template's arm rests unturned, and posing the copy did
        // not reach it.
        Assert.Equal(Quaternion.Identity, Node(template, CharacterJoints.UpperArmRight).localRotation);
        Assert.Same(host.Runtime.Scenes.activeScene, copy.scene);
        Assert.True(Node(copy, CharacterJoints.Head).gameObject.activeInHierarchy);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void ThereIsNoCivilianPastTheCast(int index)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => CharacterPrefabs.Civilian(index));
        // Indices start at zero, so the count itself is the first one past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => CharacterPrefabs.Civilian(CharacterPrefabs.CivilianCount));
    }

    /// <summary>
    /// Matches the exact name and throws on an unknown one, so a wrong name fails the test instead
    /// of handing it a null.
    /// </summary>
    static GameObject Build(string name)
    {
        foreach (var look in CharacterLooks.Officers.Concat(CharacterLooks.Civilians))
            if (look.Name == name)
                return CharacterPrefabs.Build(look);
        throw new ArgumentException($"no character {name}", nameof(name));
    }

    /// <summary>
    /// Gathers the distinct vertex colours of the whole tree, inactive children included; each
    /// renderer must have a mesh.
    /// </summary>
    static HashSet<Color32> Colours(GameObject root)
    {
        var colours = new HashSet<Color32>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            colours.UnionWith(renderer.mesh!.colors);
        return colours;
    }

    public void Dispose() => host.Dispose();
}
