/*
 * Maps each sound to the method that synthesises it and says how many versions exist. SoundLibrary
 * asks VariantCount first, then calls Make once for each index from 0 up to that count, and keeps
 * the results. The two switches must therefore agree: a recipe has to accept every index its count
 * allows.
 */
namespace Bluelight.Game.Audio.Sounds;

/// <summary>Which recipe makes each sound, and how many variants it has.</summary>
internal static class SoundRecipes
{
    /// <summary>
    /// Footstep's 4, for example, leads to Make being called with variants 0 to 3. An id not listed
    /// counts as one variant.
    /// </summary>
    public static int VariantCount(SoundId id) => id switch
    {
        SoundId.Horn or SoundId.Explosion or SoundId.Crash => 2,
        SoundId.CarDoorOpen or SoundId.CarDoorClose => 2,
        SoundId.MaleHurt or SoundId.MaleDie or SoundId.FemaleHurt or SoundId.FemaleDie => 2,
        SoundId.Footstep => 4,
        _ => 1,
    };

    /// <summary>
    /// Recipes without a variant parameter ignore the index. A new SoundId needs an arm here even
    /// if one variant is enough: VariantCount would answer 1, but Make would throw before the
    /// library stored anything, and so again on each later request.
    /// </summary>
    public static AudioClip Make(SoundId id, int variant) => id switch
    {
        SoundId.Siren => VehicleSounds.Siren(),
        SoundId.Horn => VehicleSounds.Horn(variant),
        SoundId.EngineLoop => VehicleSounds.EngineLoop(),
        SoundId.Crash => VehicleSounds.Crash(variant),
        SoundId.CarDoorOpen => VehicleSounds.DoorOpen(variant),
        SoundId.CarDoorClose => VehicleSounds.DoorClose(variant),
        SoundId.ExitCarFriction => VehicleSounds.ExitCarFriction(),
        SoundId.Pistol => WeaponSounds.Pistol(),
        SoundId.Rifle => WeaponSounds.Rifle(),
        SoundId.Reload => WeaponSounds.Reload(),
        SoundId.Explosion => WeaponSounds.Explosion(variant),
        SoundId.MaleHurt => VoiceSounds.Hurt(female: false, variant),
        SoundId.FemaleHurt => VoiceSounds.Hurt(female: true, variant),
        SoundId.MaleDie => VoiceSounds.Die(female: false, variant),
        SoundId.FemaleDie => VoiceSounds.Die(female: true, variant),
        SoundId.Wasted => VoiceSounds.Wasted(),
        SoundId.Footstep => VoiceSounds.Footstep(variant),
        SoundId.UiClick => InterfaceSounds.UiClick(),
        SoundId.Dialog => InterfaceSounds.Dialog(),
        SoundId.Reward => InterfaceSounds.Reward(),
        SoundId.Beep => InterfaceSounds.Beep(),
        SoundId.Barrier => InterfaceSounds.Barrier(),
        SoundId.MissionComplete => InterfaceSounds.MissionComplete(),
        SoundId.ObjectCollect => InterfaceSounds.ObjectCollect(),
        SoundId.Cheat => InterfaceSounds.Cheat(),
        SoundId.SpeedReward => InterfaceSounds.SpeedReward(),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "no recipe for this sound"),
    };
}
