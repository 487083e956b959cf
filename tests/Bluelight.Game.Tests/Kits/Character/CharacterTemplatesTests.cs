/*
 * Registers police officer templates by name and checks the characters created from them: where
 * they stand, that they share nothing with each other, and that they walk with the right pose. The
 * constructor fills the registry before each test, and Create then makes a copy at the given
 * place. CharacterWorld supplies the host, the keys and the stepping that lets a copy settle and
 * move.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Animation;
using Bluelight.Game.Prefabs;
using Bluelight.Kits.Character;
using Bluelight.Kits.Tests.Character;

namespace Bluelight.Game.Tests.Kits.Character;

public sealed class CharacterTemplatesTests : CharacterWorld
{
    readonly CharacterTemplates templates = new();

    /// <summary>
    /// Each name gets a template of its own, fully rigged and armed with a pistol in slot 0 before
    /// it is registered, so copies come out complete.
    /// </summary>
    public CharacterTemplatesTests()
    {
        foreach (var name in new[] { "PoliceOfficerOne", "PoliceOfficerOneCarDriver", "PoliceOfficerOneJetDriver" })
        {
            var template = CharacterPrefabs.PoliceOfficerOne();
            CharacterRig.Attach(template);
            CharacterRig.AddWeapon(template, 0, WeaponData.Pistol);
            templates.Register(name, template);
        }
    }

    [Theory]
    [InlineData("PoliceOfficerOne")]
    [InlineData("PoliceOfficerOneCarDriver")]
    [InlineData("PoliceOfficerOneJetDriver")]
    public void ANameCreatesThatCharacterAliveWhereAsked(string name)
    {
        var at = new Vector3(2f, 0f, -3f);
        var character = templates.Create(name, at, Quaternion.Identity);
        // Half a second lets the body settle on the ground; the check below allows it to end up to
        // 0.06 from the spot asked for.
        StepSeconds(0.5f);
        Assert.Equal(name, character.name);
        Assert.NotNull(character.scene);
        var controller = character.GetComponent<ThirdPersonController>()!;
        Assert.True(controller.IsGrounded);
        Assert.True(Vector3.Distance(at, character.transform.position) < 0.06f);
        Assert.NotNull(character.GetComponent<RigPoser>()!.GetBone(RigBone.Head));
        // The copy's gun is its own, in its own hand.
        var weapon = character.GetComponent<Inventory>()!.slots[0]!;
        Assert.True(weapon.transform.IsChildOf(character.transform));
    }

    [Fact]
    public void CopiesAreIndependentAndAnUnknownNameIsAnError()
    {
        var one = templates.Create("PoliceOfficerOne", Vector3.Zero, Quaternion.Identity);
        var two = templates.Create("PoliceOfficerOne", new Vector3(3f, 0f, 0f), Quaternion.Identity);
        StepSeconds(0.2f);
        one.GetComponent<Health>()!.TakeDamage(40f);
        // Damage to the first copy leaves the second at its full 100, so health is held per copy,
        // as is the weapon in the slot.
        Assert.Equal(100f, two.GetComponent<Health>()!.CurrentHealth);
        Assert.NotSame(one.GetComponent<Inventory>()!.slots[0], two.GetComponent<Inventory>()!.slots[0]);
        var error = Assert.Throws<KeyNotFoundException>(() => templates.Create("Nobody", Vector3.Zero, Quaternion.Identity));
        // The message must name a character that is registered, not just the unknown one, so the
        // reader sees what could be asked for.
        Assert.Contains("PoliceOfficerOneJetDriver", error.Message);
    }

    [Fact]
    public void TheOfficerWalksInTheWalkPose()
    {
        var officer = templates.Create("PoliceOfficerOne", Vector3.Zero, Quaternion.Identity);
        Follow(officer.GetComponent<ThirdPersonController>()!);
        StepSeconds(0.3f);
        var thigh = officer.GetComponent<RigPoser>()!.GetBone(RigBone.UpperLegLeft)!;
        var swing = 0f;
        Keys.SetKey(Key.W, true);
        for (var i = 0; i < FramesPerSecond; i++)
        {
            Host.Step();
            // Keeps the largest swing over a second of walking, since one frame might catch the
            // leg near the middle of its stride. X is the sine of half the angle for a turn about
            // that axis, so the limit of 0.1 is about 11.5 degrees.
            swing = MathF.Max(swing, MathF.Abs(thigh.localRotation.X));
        }
        Keys.SetKey(Key.W, false);
        // No frame runs between letting go of the key and this check, so the state read is still
        // that of the last walking frame.
        Assert.Equal(StandardPoses.Walk, officer.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).name);
        Assert.True(swing > 0.1f, $"the thigh swung only {swing}");
    }
}
