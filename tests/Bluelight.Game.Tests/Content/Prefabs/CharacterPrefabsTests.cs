/*
 * Checks the character prefabs as rigs of named pivots with a mesh on each part. Static tests
 * compare the hierarchy, size, materials and left/right placement; others turn joints, compare
 * vertex colours between characters and pose a copy to see that its template stays put. Most
 * theories take a look's name from Characters and rebuild the character through Build.
 * Measurements are made in world space on a freshly built character, so they rely on it standing
 * at the origin facing +Z.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Content.Prefabs;
using static Bluelight.Game.Tests.Content.Prefabs.PrefabInspection;

namespace Bluelight.Game.Tests.Content.Prefabs;

public sealed class CharacterPrefabsTests : IDisposable
{
    /// <summary>
    /// Budget for the whole character, summed over its parts; exactly 600 fails.
    /// </summary>
    const int MaxTriangles = 600;

    // Each pivot and the pivot it hangs from.
    static readonly (string Part, string Parent)[] rig =
    [
        (CharacterParts.Spine, CharacterParts.Hips), (CharacterParts.Chest, CharacterParts.Spine),
        (CharacterParts.Neck, CharacterParts.Chest), (CharacterParts.Head, CharacterParts.Neck),
        (CharacterParts.UpperArmLeft, CharacterParts.Chest), (CharacterParts.LowerArmLeft, CharacterParts.UpperArmLeft), (CharacterParts.HandLeft, CharacterParts.LowerArmLeft),
        (CharacterParts.UpperArmRight, CharacterParts.Chest), (CharacterParts.LowerArmRight, CharacterParts.UpperArmRight), (CharacterParts.HandRight, CharacterParts.LowerArmRight),
        (CharacterParts.UpperLegLeft, CharacterParts.Hips), (CharacterParts.LowerLegLeft, CharacterParts.UpperLegLeft), (CharacterParts.FootLeft, CharacterParts.LowerLegLeft),
        (CharacterParts.UpperLegRight, CharacterParts.Hips), (CharacterParts.LowerLegRight, CharacterParts.UpperLegRight), (CharacterParts.FootRight, CharacterParts.LowerLegRight),
    ];

    readonly GameHost host = new();

    /// <summary>
    /// Officers and civilians go into one list, so a new look in either is tested at once. Build
    /// finds looks by name, which means two looks sharing a name would test the first one twice.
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
        // Hips is the root of the rig and the character's only child, which is why it has no entry
        // of its own in the rig table.
        Assert.Equal(CharacterParts.Hips, Assert.Single(character.transform.Children).gameObject.name);
        // Looks at the direct parent, so an extra node slipped between two pivots fails even
        // though the part would still be found.
        foreach (var (part, parent) in rig)
            Assert.Equal(parent, Part(character, part).parent!.gameObject.name);
        // Compares the instance, not its look: every part has to share the one standard material,
        // and colour comes from the vertices instead.
        foreach (var part in CharacterParts.All)
            Assert.Same(PrefabMaterials.Standard, Renderer(character, part).material);

        var bounds = WorldBounds(character);
        Assert.InRange(bounds.min.Y, -0.01f, 0.01f);
        Assert.InRange(bounds.max.Y, 1.65f, 1.9f);
        Assert.InRange(bounds.size.X, 0.5f, 0.8f);
        Assert.InRange(bounds.size.Z, 0.25f, 0.45f);
        // The toes point ahead.
        var foot = WorldBounds(Part(character, CharacterParts.FootLeft).gameObject);
        // The foot must reach more than one and a half times as far ahead of the origin as behind
        // it: 0.18 in front and 0.10 behind pass, as 0.18 > 0.15.
        Assert.True(foot.max.Z > -foot.min.Z * 1.5f, $"{name}'s feet point backwards");
        Assert.True(TriangleCount(character) < MaxTriangles, $"{name} has {TriangleCount(character)} triangles");
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void LeftLimbsAreOnTheLeftAndEveryPivotSitsAtItsJoint(string name)
    {
        var character = Build(name);

        // Left is -X because the character faces +Z with +Y up in this engine's left-handed axes.
        // The 0.05 margin also rejects limbs that sit on the centre line.
        foreach (var (left, right) in new[] { (CharacterParts.UpperArmLeft, CharacterParts.UpperArmRight), (CharacterParts.HandLeft, CharacterParts.HandRight), (CharacterParts.FootLeft, CharacterParts.FootRight) })
        {
            Assert.True(Part(character, left).position.X < -0.05f, $"{left} is not on the left (-X)");
            Assert.True(Part(character, right).position.X > 0.05f, $"{right} is not on the right (+X)");
        }
        // A limb's mesh hangs from its pivot: the joint is at the top of what it moves.
        foreach (var limb in new[] { CharacterParts.UpperArmLeft, CharacterParts.LowerArmLeft, CharacterParts.UpperLegRight, CharacterParts.LowerLegRight })
        {
            // Mesh bounds are relative to the pivot, so Y = 0 is the joint itself.
            var local = Renderer(character, limb).mesh!.bounds;
            // The top may rise up to 0.06 above the joint, enough for an overlap, but a mesh
            // centred on its pivot fails here.
            Assert.InRange(local.max.Y, -0.01f, 0.06f);
            Assert.True(local.min.Y < -0.2f, $"{limb} does not reach down from its joint");
        }
    }

    [Fact]
    public void TurningAJointSwingsTheLimbFromIt()
    {
        var officer = CharacterPrefabs.PoliceOfficerOne();
        var shoulder = Part(officer, CharacterParts.UpperArmLeft);
        var hand = Part(officer, CharacterParts.HandLeft);
        var knee = Part(officer, CharacterParts.LowerLegRight);
        var foot = Part(officer, CharacterParts.FootRight);
        // Taken before the joints turn; vectors are values, so these do not follow the pivots
        // afterwards.
        var shoulderBefore = shoulder.position;
        var handBefore = hand.position;

        // Minus 90 degrees about X swings the hanging arm forward to the horizontal, and plus 90
        // folds the shin backwards.
        shoulder.localEulerAngles = new Vector3(-90f, 0f, 0f);
        knee.localEulerAngles = new Vector3(90f, 0f, 0f);

        // The pivot must stay where it was; only what hangs from it moves.
        Assert.Equal(shoulderBefore, shoulder.position);
        Assert.Equal(shoulderBefore.Y, hand.position.Y, 2);
        // The arm's former drop becomes its forward reach: a hand 0.5 below the shoulder must end
        // 0.5 further along +Z.
        Assert.Equal(shoulderBefore.Y - handBefore.Y, hand.position.Z - handBefore.Z, 2);
        Assert.Equal(knee.position.Y, foot.position.Y, 2);
        Assert.True(foot.position.Z < knee.position.Z - 0.3f, "the shin should fold backwards from the knee");
    }

    [Fact]
    public void OfficersWearTheUniformAndNoTwoCharactersLookAlike()
    {
        // Colour sets of the characters seen so far; each new one is compared with all of them,
        // which covers every pair.
        var looks = new List<HashSet<Color32>>();
        foreach (var look in CharacterLooks.Officers.Concat(CharacterLooks.Civilians))
        {
            var colours = Colours(CharacterPrefabs.Build(look));
            // Equality with the Police flag works both ways: officers must have the badge and
            // shirt colours, and civilians must not.
            Assert.Equal(look.Police, colours.Contains(WorldPalette.BadgeGold));
            Assert.Equal(look.Police, colours.Contains(WorldPalette.UniformShirt));
            // Only the set of colours counts, so two characters that differ in shape alone would
            // fail.
            Assert.DoesNotContain(looks, seen => seen.SetEquals(colours));
            looks.Add(colours);
        }
        Assert.Equal(["PoliceOfficerOne", "PoliceOfficerTwo", "PoliceOfficerThree"],
            new[] { CharacterPrefabs.PoliceOfficerOne(), CharacterPrefabs.PoliceOfficerTwo(), CharacterPrefabs.PoliceOfficerThree() }.Select(o => o.name));
    }

    [Fact]
    public void ACopyKeepsTheRigAndPosesApartFromItsTemplate()
    {
        var template = CharacterPrefabs.Civilian(0);

        var copy = AssertCopyMatches(template);
        // Posed on the copy alone; if the two shared transforms, the template's arm would no
        // longer be at its identity rotation.
        Part(copy, CharacterParts.UpperArmRight).localEulerAngles = new Vector3(-45f, 0f, 0f);

        Assert.Equal(Quaternion.Identity, Part(template, CharacterParts.UpperArmRight).localRotation);
        Assert.Same(host.Runtime.Scenes.activeScene, copy.scene);
        Assert.True(Part(copy, CharacterParts.Head).gameObject.activeInHierarchy);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void ThereIsNoCivilianPastTheCast(int index)
    {
        // The row covers an index below the range or far above it; the next assertion takes the
        // count itself, the first index past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => CharacterPrefabs.Civilian(index));
        Assert.Throws<ArgumentOutOfRangeException>(() => CharacterPrefabs.Civilian(CharacterPrefabs.CivilianCount));
    }

    /// <summary>
    /// Throws for an unknown name, so a mistyped row fails here and not later on a null character.
    /// </summary>
    static GameObject Build(string name)
    {
        foreach (var look in CharacterLooks.Officers.Concat(CharacterLooks.Civilians))
            if (look.Name == name)
                return CharacterPrefabs.Build(look);
        throw new ArgumentException($"no character {name}", nameof(name));
    }

    /// <summary>
    /// Merges the vertex colours of all the parts, inactive ones included; repeated colours
    /// collapse into one entry.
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
