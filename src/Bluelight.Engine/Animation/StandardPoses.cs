/*
 * Builds fixed pose data once, when the static fields initialise, and then serves it read by name.
 * Each pose field is put together by the small helpers at the end, which turn angles and hip
 * shifts into keys, keys into tracks and tracks into a pose; the two gaits share one parameterised
 * builder. The finished poses are gathered into one set, which a RigPoser uses by default and
 * searches with the animator state's name on each LateUpdate. Sampling eases between keys and
 * holds the end ones, so a track with a single key is a constant angle. A pivot with no track in a
 * pose keeps whatever the layers beneath gave it, or its rest pose on the first layer.
 */
using System.Numerics;
using static Bluelight.Engine.Animation.RigBone;

namespace Bluelight.Engine.Animation;

/// <summary>
/// The poses every character shares, as tables of keyed angles per pivot (see <see cref="PoseKey"/>
/// for the axes). Name an animator state after one of them to play it. Cycles (idle, walk, run) key
/// their extremes and start and end alike; the others play once and hold their last key.
/// </summary>
public static class StandardPoses
{
    /// <summary>
    /// These names are the keys of the pose set, looked up by exact, case-sensitive match with the
    /// animator state's name. A state whose name matches none finds no pose and adds nothing to its
    /// layer.
    /// </summary>
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Jump = "Jump";
    public const string Aim = "Aim";
    public const string Shoot = "Shoot";
    public const string Hurt = "Hurt";
    public const string Die = "Die";
    public const string Drive = "Drive";
    public const string Salute = "Salute";
    public const string OpenDoor = "OpenDoor";

    // Arms held out in front with both hands on the gun, right hand leading; shooting kicks them up from here.
    const float AimUpperRight = -88f;
    /// <summary>
    /// Positive Y turns right, so the right arm turns 12 degrees inwards and the left 38 degrees
    /// inwards, which brings the two hands together in front of the chest.
    /// </summary>
    const float AimTurnRight = -12f;
    const float AimUpperLeft = -78f;
    const float AimTurnLeft = 38f;
    const float AimElbowLeft = -22f;
    /// <summary>
    /// Added to both upper arms at the peak of the shot: the right goes from -88 to -104 and the
    /// left from -78 to -94, both lifting past the horizontal, since negative X raises a hanging
    /// arm forwards.
    /// </summary>
    const float Recoil = -16f;

    // Falling backwards the hips slide back (in hip heights) so that the feet stay about where they stood.
    const float LyingSlide = -0.85f;

    /// <summary>
    /// The legs and hips have no tracks, so as the first layer this stands on the rest pose. The
    /// chest leans 2.5 degrees at the middle of the loop, and by the cosine easing is at half that,
    /// 1.25, a quarter of the way through.
    /// </summary>
    public static readonly RigPose IdlePose = new(Idle,
        Track(Spine, Key(0f), Key(0.5f, x: 1f), Key(1f)),
        Track(Chest, Key(0f), Key(0.5f, x: 2.5f), Key(1f)),
        Track(Neck, Key(0f), Key(0.5f, x: -1.5f), Key(1f)),
        Track(UpperArmLeft, Key(0f, x: 2f, z: -4f), Key(0.5f, x: 1f, z: -6f), Key(1f, x: 2f, z: -4f)),
        Track(UpperArmRight, Key(0f, x: 2f, z: 4f), Key(0.5f, x: 1f, z: 6f), Key(1f, x: 2f, z: 4f)),
        Track(LowerArmLeft, Key(0f, x: -8f)),
        Track(LowerArmRight, Key(0f, x: -8f)));

    /// <summary>
    /// With these numbers the left thigh swings from -24 (forward) to 20.4 (back, 0.85 of the
    /// forward swing) and returns. The left knee peaks at 48 degrees at 0.7 and the right at 0.2,
    /// half a cycle apart. The chest turns back 6 degrees against the hips' 5, so the shoulders end
    /// up slightly counter to the hips.
    /// </summary>
    public static readonly RigPose WalkPose = Gait(Walk, thigh: 24f, knee: 48f, arm: 20f, elbow: -14f, lean: 3f, twist: 5f);

    /// <summary>
    /// The elbows stay bent at 80 degrees for the whole cycle, because the gait gives each lower
    /// arm a single key.
    /// </summary>
    public static readonly RigPose RunPose = Gait(Run, thigh: 42f, knee: 95f, arm: 42f, elbow: -80f, lean: 12f, twist: 9f);

    // In the air the feet leave the ground: this pose is not grounded, and lifts the hips itself.
    public static readonly RigPose JumpPose = new(Jump,
        // Low in the crouch, up on the toes at take-off, then down into the landing: keyed so the soles meet the ground.
        Track(Hips,
            Shift(0f), Shift(0.04f, -0.006f), Shift(0.08f, -0.078f), Shift(0.12f, -0.142f), Shift(0.16f, -0.097f), Shift(0.2f, -0.002f),
            Shift(0.24f, 0.068f), Shift(0.3f, 0.092f), Shift(0.6f, 0.15f), Shift(0.85f, 0f), Shift(0.9f, -0.039f), Shift(0.95f, -0.077f), Shift(1f, -0.102f)),
        Track(Spine, Key(0f), Key(0.12f, x: 18f), Key(0.3f, x: -4f), Key(0.6f, x: 8f), Key(1f, x: 10f)),
        Track(Head, Key(0f), Key(0.12f, x: -12f), Key(0.3f, x: -6f), Key(1f, x: -6f)),
        Track(UpperArmLeft, Key(0f), Key(0.12f, x: 35f, z: -10f), Key(0.3f, x: -150f, z: -15f), Key(0.6f, x: -70f, z: -30f), Key(1f, x: -30f, z: -25f)),
        Track(UpperArmRight, Key(0f), Key(0.12f, x: 35f, z: 10f), Key(0.3f, x: -150f, z: 15f), Key(0.6f, x: -70f, z: 30f), Key(1f, x: -30f, z: 25f)),
        Track(LowerArmLeft, Key(0f, x: -10f), Key(0.3f, x: -20f), Key(1f, x: -35f)),
        Track(LowerArmRight, Key(0f, x: -10f), Key(0.3f, x: -20f), Key(1f, x: -35f)),
        Track(UpperLegLeft, Key(0f), Key(0.12f, x: -40f), Key(0.3f, x: -5f), Key(0.6f, x: -70f), Key(0.85f, x: -30f), Key(1f, x: -35f)),
        Track(UpperLegRight, Key(0f), Key(0.12f, x: -40f), Key(0.3f, x: 5f), Key(0.6f, x: -55f), Key(0.85f, x: -25f), Key(1f, x: -35f)),
        Track(LowerLegLeft, Key(0f), Key(0.12f, x: 70f), Key(0.3f, x: 8f), Key(0.6f, x: 100f), Key(0.85f, x: 35f), Key(1f, x: 60f)),
        Track(LowerLegRight, Key(0f), Key(0.12f, x: 70f), Key(0.3f, x: 15f), Key(0.6f, x: 90f), Key(0.85f, x: 30f), Key(1f, x: 60f)),
        Track(FootLeft, Key(0f), Key(0.12f, x: -25f), Key(0.3f, x: 30f), Key(0.85f, x: 0f), Key(1f, x: -20f)),
        Track(FootRight, Key(0f), Key(0.12f, x: -25f), Key(0.3f, x: 30f), Key(0.85f, x: 0f), Key(1f, x: -20f)))
    {
        // With this left on, the poser would move the hips until the lower sole was back at its
        // rest height, cancelling the jump's lift. Nothing corrects the soles here, so a change to
        // a thigh, knee or foot angle needs the hip shifts keyed again to match. During a
        // transition the correction fades: a quarter of the way from a grounded pose into this one
        // it still counts 0.75.
        grounded = false,
    };

    /// <summary>
    /// Single keys make this a still pose at any time. The tracks keyed at zero are not idle: they
    /// hold the right elbow and both hands straight, where leaving them out would let through the
    /// bend of a layer beneath, such as the run's 80 degree elbows. Legs, hips and spine are left
    /// out so that the pose can be laid over a gait.
    /// </summary>
    public static readonly RigPose AimPose = new(Aim,
        Track(Chest, Key(0f, y: 6f)),
        Track(Head, Key(0f, x: 4f, y: -4f)),
        Track(UpperArmRight, Key(0f, x: AimUpperRight, y: AimTurnRight)),
        Track(LowerArmRight, Key(0f)),
        Track(HandRight, Key(0f)),
        Track(UpperArmLeft, Key(0f, x: AimUpperLeft, y: AimTurnLeft)),
        Track(LowerArmLeft, Key(0f, x: AimElbowLeft)),
        Track(HandLeft, Key(0f)));

    /// <summary>
    /// The first and last keys equal the aiming pose's angles, so going from aiming to shooting and
    /// back causes no jump; change the two together. The kick peaks at 0.15 and takes the remaining
    /// 0.85 to settle.
    /// </summary>
    public static readonly RigPose ShootPose = new(Shoot,
        Track(Chest, Key(0f, y: 6f), Key(0.15f, x: -4f, y: 6f), Key(1f, y: 6f)),
        Track(Head, Key(0f, x: 4f, y: -4f), Key(0.15f, x: -1f, y: -4f), Key(1f, x: 4f, y: -4f)),
        Track(UpperArmRight, Key(0f, x: AimUpperRight, y: AimTurnRight), Key(0.15f, x: AimUpperRight + Recoil, y: AimTurnRight), Key(1f, x: AimUpperRight, y: AimTurnRight)),
        Track(LowerArmRight, Key(0f), Key(0.15f, x: -14f), Key(1f)),
        Track(HandRight, Key(0f), Key(0.15f, x: -12f), Key(1f)),
        Track(UpperArmLeft, Key(0f, x: AimUpperLeft, y: AimTurnLeft), Key(0.15f, x: AimUpperLeft + Recoil, y: AimTurnLeft), Key(1f, x: AimUpperLeft, y: AimTurnLeft)),
        Track(LowerArmLeft, Key(0f, x: AimElbowLeft), Key(0.15f, x: AimElbowLeft - 12f), Key(1f, x: AimElbowLeft)),
        Track(HandLeft, Key(0f)));

    /// <summary>
    /// The body is thrown back by 0.2, doubles over by 0.6 and recovers. The legs have no key at
    /// 0.2, so they bend gradually through the recoil: a third of the way to 0.6 the easing gives a
    /// quarter of the angle, -3.75 of the left thigh's -15. The last key keeps a slight stoop and
    /// bent arms rather than full rest.
    /// </summary>
    public static readonly RigPose HurtPose = new(Hurt,
        Track(Hips, Shift(0f), Shift(0.2f, forward: -0.03f), Shift(0.6f), Shift(1f)),
        Track(Spine, Key(0f), Key(0.2f, x: -12f), Key(0.6f, x: 18f), Key(1f, x: 4f)),
        Track(Chest, Key(0f), Key(0.2f, x: -10f, z: 4f), Key(0.6f, x: 12f), Key(1f)),
        Track(Head, Key(0f), Key(0.2f, x: -18f), Key(0.6f, x: 14f), Key(1f)),
        Track(UpperArmLeft, Key(0f), Key(0.2f, x: -35f, z: -30f), Key(0.6f, x: -50f, z: 10f), Key(1f, x: -5f)),
        Track(UpperArmRight, Key(0f), Key(0.2f, x: -35f, z: 30f), Key(0.6f, x: -50f, z: -10f), Key(1f, x: -5f)),
        Track(LowerArmLeft, Key(0f), Key(0.2f, x: -30f), Key(0.6f, x: -80f), Key(1f, x: -15f)),
        Track(LowerArmRight, Key(0f), Key(0.2f, x: -30f), Key(0.6f, x: -80f), Key(1f, x: -15f)),
        Track(UpperLegLeft, Key(0f), Key(0.6f, x: -15f), Key(1f)),
        Track(UpperLegRight, Key(0f), Key(0.6f, x: -10f), Key(1f)),
        Track(LowerLegLeft, Key(0f), Key(0.6f, x: 25f), Key(1f)),
        Track(LowerLegRight, Key(0f), Key(0.6f, x: 20f), Key(1f)));

    /// <summary>
    /// No key lowers the hips. The pose stays grounded, so as the first layer the poser sinks them
    /// as the tipping body would lift the feet off the ground. The hips tip to -92 at 0.85 and
    /// settle back to -90, lying flat.
    /// </summary>
    public static readonly RigPose DiePose = new(Die,
        Track(Hips,
            Shift(0f), Shift(0.2f, forward: 0.03f, x: 8f), Shift(0.55f, forward: -0.35f, x: -45f),
            Shift(0.85f, forward: LyingSlide, x: -92f), Shift(1f, forward: LyingSlide, x: -90f)),
        Track(Spine, Key(0f), Key(0.2f, x: 15f), Key(0.55f, x: 10f), Key(0.85f, x: -6f), Key(1f)),
        Track(Chest, Key(0f), Key(0.2f, x: 8f, z: 5f), Key(1f, z: 3f)),
        Track(Neck, Key(0f), Key(0.55f, x: 25f), Key(0.85f, x: -10f), Key(1f)),
        Track(Head, Key(0f), Key(0.2f, x: 15f), Key(0.85f, x: -8f), Key(1f, y: 25f)),
        Track(UpperArmLeft, Key(0f), Key(0.2f, x: -40f, z: -20f), Key(0.55f, x: -80f, z: -55f), Key(1f, x: -10f, z: -70f)),
        Track(UpperArmRight, Key(0f), Key(0.2f, x: -30f, z: 25f), Key(0.55f, x: -70f, z: 60f), Key(1f, x: -20f, z: 80f)),
        Track(LowerArmLeft, Key(0f), Key(0.55f, x: -40f), Key(1f, x: -15f)),
        Track(LowerArmRight, Key(0f), Key(0.55f, x: -30f), Key(1f, x: -35f)),
        Track(UpperLegLeft, Key(0f), Key(0.2f, x: -10f), Key(0.55f, x: 20f), Key(0.85f, x: 4f), Key(1f, x: 2f, z: -6f)),
        Track(UpperLegRight, Key(0f), Key(0.2f, x: 5f), Key(0.55f, x: 40f), Key(0.85f, x: -2f), Key(1f, x: -25f, z: 4f)),
        Track(LowerLegLeft, Key(0f), Key(0.2f, x: 25f), Key(0.55f, x: 60f), Key(1f, x: 8f)),
        Track(LowerLegRight, Key(0f), Key(0.2f, x: 15f), Key(0.55f, x: 70f), Key(1f, x: 45f)),
        Track(FootLeft, Key(0f), Key(1f, x: 30f)),
        Track(FootRight, Key(0f), Key(1f, x: 20f)));

    /// <summary>
    /// A still sitting shape: thighs nearly level at -88, with knees at 80 leaving the shins about
    /// 8 degrees off vertical. Spine, chest and head add up to zero (-8, 2 and 6), so the head
    /// stays level while the back reclines.
    /// </summary>
    public static readonly RigPose DrivePose = new(Drive,
        Track(Spine, Key(0f, x: -8f)),
        Track(Chest, Key(0f, x: 2f)),
        Track(Head, Key(0f, x: 6f)),
        Track(UpperArmLeft, Key(0f, x: -48f, y: 12f)),
        Track(UpperArmRight, Key(0f, x: -48f, y: -12f)),
        Track(LowerArmLeft, Key(0f, x: -38f)),
        Track(LowerArmRight, Key(0f, x: -38f)),
        Track(UpperLegLeft, Key(0f, x: -88f, z: -5f)),
        Track(UpperLegRight, Key(0f, x: -88f, z: 5f)),
        Track(LowerLegLeft, Key(0f, x: 80f)),
        Track(LowerLegRight, Key(0f, x: 80f)),
        Track(FootLeft, Key(0f, x: 5f)),
        Track(FootRight, Key(0f, x: 5f)));

    /// <summary>
    /// The last keys are at 0.3, so the hand is up after the first third or so and is held there
    /// for the rest. The keys at 0.15 steer the arm's path, since angles are blended axis by axis
    /// between keys.
    /// </summary>
    public static readonly RigPose SalutePose = new(Salute,
        Track(Spine, Key(0f), Key(0.3f, x: -2f)),
        Track(Head, Key(0f), Key(0.3f, x: -3f)),
        Track(UpperArmRight, Key(0f), Key(0.15f, x: -30f, y: -35f, z: 50f), Key(0.3f, x: 10f, y: -63f, z: 96f)),
        Track(LowerArmRight, Key(0f), Key(0.15f, x: -10f, z: 80f), Key(0.3f, x: 18f, y: -15f, z: 125f)),
        Track(HandRight, Key(0f), Key(0.3f, x: -6f, y: -60f, z: 7f)),
        Track(UpperArmLeft, Key(0f), Key(0.3f, z: -2f)));

    /// <summary>
    /// Equal arm keys at 0.4 and 0.6 hold the reach before the arm draws back. The hand has no key
    /// at 0.6 and so keeps turning through the hold, reaching -25 by then. The left leg is left to
    /// the layers beneath.
    /// </summary>
    public static readonly RigPose OpenDoorPose = new(OpenDoor,
        Track(Spine, Key(0f), Key(0.4f, x: 10f), Key(1f, x: 4f)),
        Track(Chest, Key(0f), Key(0.4f, y: 12f), Key(1f, y: 4f)),
        Track(Head, Key(0f), Key(0.4f, x: 6f, y: 8f), Key(1f)),
        Track(UpperArmRight, Key(0f), Key(0.4f, x: -72f, z: 12f), Key(0.6f, x: -72f, z: 12f), Key(1f, x: -40f, z: 22f)),
        Track(LowerArmRight, Key(0f), Key(0.4f, x: -12f), Key(0.6f, x: -12f), Key(1f, x: -70f)),
        Track(HandRight, Key(0f), Key(0.4f, y: -20f), Key(1f, y: -40f)),
        Track(UpperLegRight, Key(0f), Key(0.4f, x: -12f), Key(1f, x: 6f)),
        Track(LowerLegRight, Key(0f), Key(0.4f, x: 10f), Key(1f, x: 4f)));

    /// <summary>
    /// Must stay below the pose fields: static fields initialise in textual order, and a pose
    /// declared later would still be null here and fail when its name is read. A new pose has to be
    /// listed to be found. The set is one shared object, so a pose added or replaced at run time
    /// changes every poser using it.
    /// </summary>
    public static readonly RigPoseSet All = new(
        IdlePose, WalkPose, RunPose, JumpPose, AimPose, ShootPose, HurtPose, DiePose, DrivePose, SalutePose, OpenDoorPose);

    /// <summary>
    /// A walking or running cycle: the left leg is forward at the start and the right at the middle,
    /// each knee bending as its leg swings through, the arms swinging against the legs, the hips
    /// turning with the leading leg while the chest turns back (and, grounded, dipping as the legs part).
    /// </summary>
    static RigPose Gait(string name, float thigh, float knee, float arm, float elbow, float lean, float twist) => new(name,
        Track(Hips, Key(0f, y: twist), Key(0.5f, y: -twist), Key(1f, y: twist)),
        Track(Spine, Key(0f, x: lean)),
        Track(Chest, Key(0f, y: -twist * 1.2f), Key(0.5f, y: twist * 1.2f), Key(1f, y: -twist * 1.2f)),
        Track(Head, Key(0f, x: -lean * 0.5f)),
        Track(UpperLegLeft, Key(0f, x: -thigh), Key(0.5f, x: thigh * 0.85f), Key(1f, x: -thigh)),
        Track(UpperLegRight, Key(0f, x: thigh * 0.85f), Key(0.5f, x: -thigh), Key(1f, x: thigh * 0.85f)),
        Track(LowerLegLeft, Key(0f, x: 6f), Key(0.25f, x: 12f), Key(0.5f, x: 18f), Key(0.7f, x: knee), Key(1f, x: 6f)),
        Track(LowerLegRight, Key(0f, x: 18f), Key(0.2f, x: knee), Key(0.5f, x: 6f), Key(0.75f, x: 12f), Key(1f, x: 18f)),
        Track(FootLeft, Key(0f, x: -10f), Key(0.5f, x: 15f), Key(0.75f, x: -5f), Key(1f, x: -10f)),
        Track(FootRight, Key(0f, x: 15f), Key(0.25f, x: -5f), Key(0.5f, x: -10f), Key(1f, x: 15f)),
        Track(UpperArmLeft, Key(0f, x: arm, z: -5f), Key(0.5f, x: -arm, z: -5f), Key(1f, x: arm, z: -5f)),
        Track(UpperArmRight, Key(0f, x: -arm, z: 5f), Key(0.5f, x: arm, z: 5f), Key(1f, x: -arm, z: 5f)),
        Track(LowerArmLeft, Key(0f, x: elbow)),
        Track(LowerArmRight, Key(0f, x: elbow)));

    /// <summary>
    /// Needs at least one key, in ascending time order, or the PoseTrack constructor throws. As
    /// this runs in static initialisers, such a mistake, like two tracks for one pivot in a pose,
    /// surfaces as a TypeInitializationException when the pose fields are first needed.
    /// </summary>
    static PoseTrack Track(RigBone bone, params PoseKey[] keys) => new(bone, keys);

    /// <summary>
    /// An angle left out is zero, meaning the rest angle, not the value of the key before. Key(1f)
    /// therefore brings the pivot back to rest by the end.
    /// </summary>
    static PoseKey Key(float time, float x = 0f, float y = 0f, float z = 0f) => new(time, new Vector3(x, y, z), Vector3.Zero);

    /// <summary>
    /// Meant for the hips, as the shift is scaled by hip height: an up of -0.142 on hips 0.9 high
    /// lowers them by about 0.128. Anything left out is zero, so Shift(0.6f) returns the hips to
    /// their rest place and also undoes any turn.
    /// </summary>
    static PoseKey Shift(float time, float up = 0f, float forward = 0f, float x = 0f, float y = 0f) =>
        new(time, new Vector3(x, y, 0f), new Vector3(0f, up, forward));
}
