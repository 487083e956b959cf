using Bluelight.Engine.Animation;
using Bluelight.Game.Audio.Sounds;

namespace Bluelight.Game.Audio;

/// <summary>
/// Gives a character its footsteps: a quiet source of its own with the library's steps, and the
/// walk and run cycles calling <see cref="MFootSteps"/> as each foot lands (half a cycle apart).
/// </summary>
public static class MFootStepsPrefab
{
    public const string FeetName = "Footsteps";
    public const float StepVolume = 0.5f;
    const float LeftFootLands = 0.25f;
    const float RightFootLands = 0.75f;

    public static MFootSteps AddTo(GameObject character)
    {
        var feet = character.scene is null ? GameObject.CreateTemplate(FeetName) : new GameObject(FeetName);
        feet.transform.SetParent(character.transform, false);
        var source = feet.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.volume = StepVolume;
        var steps = character.AddComponent<MFootSteps>();
        steps.audioSource = source;
        steps.footSteps.AddRange(SoundLibrary.Variants(SoundId.Footstep));
        if (character.GetComponent<Animator>()?.runtimeAnimatorController is { } controller)
            foreach (var layer in controller.layers)
                foreach (var gait in new[] { StandardPoses.Walk, StandardPoses.Run })
                    layer.FindState(gait)?
                        .AddEvent(LeftFootLands, nameof(MFootSteps.LeftFootStepEvent))
                        .AddEvent(RightFootLands, nameof(MFootSteps.RightFootStepEvent));
        return steps;
    }
}
